namespace Vortelline.Play;

/// <summary>The root behaviour of a placed block, fox or carrot; the record's hit points are the truth, this mirrors them.</summary>
public class ItemHandler : Behaviour, IFallOutHandler
{
    /// <summary>What instancing appends to a copy's name: "(Clone)".</summary>
    public const int CloneSuffixLength = 7;

    /// <summary>Turn rate, radians a second, above which a round item sounds rolling.</summary>
    public const float ROLLING_SPEED = 0.5f;

    /// <summary>Seconds before the rolling sound may start again.</summary>
    public const float ROLLING_COOLDOWN = 1.6f;

    public int id;
    public ItemMatType itemMatType;
    [NoCopy] public GameObject? item;
    public int hp;
    public float rollingSound = -0.1f;

    public override void Awake()
    {
        string name = GameObject.Name;
        string templateName = name.Length > CloneSuffixLength ? name[..^CloneSuffixLength] : name;
        item = GameObject.FindChild(templateName) ?? GameObject;
    }

    public void SetId(int id)
    {
        this.id = id;
        ItemColHandler? col = item?.GetComponent<ItemColHandler>();
        if (col == null) return;
        col.SetId(id);
        col.SetType(itemMatType);
    }

    public override void Update()
    {
        if (GameInit.pause || id < 0 || id >= GameInit.items.Count) return;
        OItem record = GameInit.items[id];
        if (rollingSound >= 0f) rollingSound -= Platform.Time.DeltaTime;
        if (record.Tvar == 0 && record.Mat != ItemPlacement.CarrotMat && itemMatType != ItemMatType.sstatic && rollingSound < 0f
            && MathF.Abs(item?.GetComponent<RigidBody>()?.AngularVelocity ?? 0f) > ROLLING_SPEED)
        {
            MusicSounds.PlaySound("sball_rolling");
            rollingSound = ROLLING_COOLDOWN;
        }
        if (ItemColHandler.TakesDamage(itemMatType) && record.Hp <= 0)
        {
            Log.Info("die by hp loss: " + GameObject.Name);
            (record.GO ?? GameObject).SetActive(false);
            ShowDeathEffect();
        }
        hp = record.Hp;
    }

    /// <summary>A body that left the simulation is gone from the round like one that fell off the world.</summary>
    public void OnFellOut(RigidBody body)
    {
        if (id < 0 || id >= GameInit.items.Count) return;
        OItem record = GameInit.items[id];
        if (record.CanFallOut) record.FallOut();
    }

    public void ShowDeathEffect()
    {
        Vector3 at = Effects.InFront((item ?? GameObject).Transform.Position);
        switch (itemMatType)
        {
            case ItemMatType.fox:
                Effects.SpawnTimed(VLItems.foxDeathEffect, at);
                MusicSounds.PlaySound("sfox_die" + (Rand.Range(0, 4) + 1));
                break;
            case ItemMatType.wood:
                Effects.Spawn(VLItems.woodCrash, at);
                MusicSounds.PlaySound("sbroke_wood" + (Rand.Range(0, 2) + 1));
                break;
            case ItemMatType.stone:
                Effects.Spawn(VLItems.stoneCrash, at);
                MusicSounds.PlaySound("sbroke_concrete" + (Rand.Range(0, 2) + 1));
                break;
            case ItemMatType.ice:
                Effects.Spawn(VLItems.iceCrash, at);
                MusicSounds.PlaySound("sbroke_glass" + (Rand.Range(0, 2) + 1));
                break;
        }
    }
}
