namespace Vortelline.Play;

/// <summary>The root behaviour of a placed block, fox or carrot; the record's hit points are the truth, this mirrors them.</summary>
public class ItemHandler : Behaviour, IFallOutHandler
{
    /// <summary>What instancing appends to a copy's name: "(Clone)".</summary>
    public const int CloneSuffixLength = 7;

    /// <summary>Turn rate, radians a second, above which a round item sounds rolling.</summary>
    public const float RollingSpeed = 0.5f;

    /// <summary>Seconds before the rolling sound may start again.</summary>
    public const float RollingCooldown = 1.6f;

    public ItemMatType ItemMatType;

    /// <summary>The physical part: the child named like the template, or the object itself.</summary>
    [NoCopy] public GameObject? Item;

    /// <summary>The record's hit points as of the last frame.</summary>
    public int Hp;

    /// <summary>Seconds until the rolling sound may start again.</summary>
    public float RollingSound = -0.1f;

    private Round? round;
    private RigidBody? itemBody;
    private GameObject? itemBodyOf;

    /// <summary>The item's record, handed over at placement.</summary>
    public OItem? Record { get; private set; }

    public override void Awake()
    {
        string name = GameObject.Name;
        string templateName = name.Length > CloneSuffixLength ? name[..^CloneSuffixLength] : name;
        Item = GameObject.FindChild(templateName) ?? GameObject;
    }

    public void SetRecord(OItem record)
    {
        Record = record;
        Item?.GetComponent<CarrotHandler>()?.SetRecord(record);
        ItemColHandler? col = Item?.GetComponent<ItemColHandler>();
        if (col == null) return;
        col.SetRecord(record);
        col.SetType(ItemMatType);
    }

    public override void Update()
    {
        OItem? record = Record;
        if (record == null || ((round ??= Round.InScene())?.Paused ?? false)) return;
        if (RollingSound >= 0f) RollingSound -= Time.DeltaTime;
        if (record.FormClass == 0 && record.Mat != LevelMaterial.Carrot && ItemMatType != ItemMatType.Static && RollingSound < 0f
            && MathF.Abs(ItemBody()?.AngularVelocity ?? 0f) > RollingSpeed)
        {
            MusicSounds.PlaySound(Scene, "sball_rolling");
            RollingSound = RollingCooldown;
        }
        if (ItemColHandler.TakesDamage(ItemMatType) && record.Hp <= 0)
        {
            Log.Info("die by hp loss: " + GameObject.Name);
            (record.GO ?? GameObject).SetActive(false);
            ShowDeathEffect();
        }
        Hp = record.Hp;
    }

    // Looked up once for each physical part, not on every frame.
    private RigidBody? ItemBody()
    {
        if (itemBodyOf != Item)
        {
            itemBodyOf = Item;
            itemBody = Item?.GetComponent<RigidBody>();
        }
        return itemBody;
    }

    /// <summary>A body that left the simulation is gone from the round like one that fell off the world.</summary>
    public void OnFellOut(RigidBody body)
    {
        if (Record is { CanFallOut: true } record) record.FallOut();
    }

    public void ShowDeathEffect()
    {
        Vector3 at = Effects.InFront((Item ?? GameObject).Transform.Position);
        if (ItemMatType == ItemMatType.Fox)
        {
            Effects.SpawnTimed(Scene, VLItems.Current.FoxDeathEffect, at);
            MusicSounds.PlaySound(Scene, "sfox_die" + (Rand.Range(0, 4) + 1));
        }
        else if (BlockMaterials.ByType(ItemMatType) is { } material)
        {
            Effects.Spawn(Scene, VLItems.Current.CrashEffect(material), at);
            MusicSounds.PlaySound(Scene, material.BreakSound + (Rand.Range(0, 2) + 1));
        }
    }
}
