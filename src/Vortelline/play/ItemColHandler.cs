namespace Vortelline.Play;

/// <summary>On the physical part of an item: turns contacts into hit-point loss.</summary>
public class ItemColHandler : Behaviour, IContactHandler
{
    public const int PhysMod = 110;
    public const int dmgBarrier = 50;

    /// <summary>Up to this frame of a level, structures settle under gravity without breaking.</summary>
    public const int SETTLING_FRAMES = 120;

    /// <summary>Hits above this are applied without a dust puff.</summary>
    public const int DUST_LIMIT = 499999;

    private static readonly string[] itemWords = { "Wood", "Stone", "Ice", "Fox" };

    public int id;
    public ItemMatType itemMatType;

    public void SetId(int id) => this.id = id;

    public void SetType(ItemMatType itemMatType) => this.itemMatType = itemMatType;

    public void OnContactStart(Contact contact) => HandleContact(contact, true);

    // Lasting contacts count on every second running frame only, and never sound.
    public void OnContactStay(Contact contact)
    {
        if (Platform.Time.FrameCount % 2 != 0) return;
        HandleContact(contact, false);
    }

    /// <summary>Damage the item at <paramref name="idItem"/> deals to this one at contact speed <paramref name="energy"/>.</summary>
    public int GetDamageFromItem(int idItem, float energy)
    {
        if (GameInit.frame <= SETTLING_FRAMES) return 0;
        int m = GameInit.items[idItem].Mat;
        int e = (int)(energy * PhysMod);
        float factor = m switch
        {
            0 => 1.5f,
            1 => 2f,
            _ => 1f,
        };
        int d = (int)(e * factor);
        return d >= dmgBarrier ? d : 0;
    }

    /// <summary>Damage the bunny at <paramref name="idBunny"/> deals to this item; a counted hit leaves dust at <paramref name="p"/>.</summary>
    public int GetDamageFromBunny(int idBunny, float energy, Vector3 p)
    {
        int b = GameInit.bunnies[idBunny].Mat;
        int t = GameInit.items[id].Mat;
        int e = (int)(energy * PhysMod);
        int multiplier = b switch
        {
            154 => 6,
            155 => t == 2 ? 10 : 6,
            156 => t == 0 ? 18 : 10,
            157 => t == 1 ? 15 : 8,
            158 => 22,
            _ => 1,
        };
        int d = e * multiplier;
        if (d < dmgBarrier) return 0;
        if (d > DUST_LIMIT) return d;
        Effects.Spawn(VLItems.bunnyDust, Effects.InFront(p));
        return d;
    }

    public void HitSound()
    {
        string? prefix = itemMatType switch
        {
            ItemMatType.wood => "swood",
            ItemMatType.stone => "sconcrete",
            ItemMatType.ice => "sglass",
            _ => null,
        };
        if (prefix != null) MusicSounds.PlayHitMaterial(prefix + (Rand.Range(0, 3) + 1));
    }

    public static bool TakesDamage(ItemMatType type) =>
        type is ItemMatType.fox or ItemMatType.wood or ItemMatType.stone or ItemMatType.ice;

    private void HandleContact(Contact contact, bool start)
    {
        if (GameInit.frame <= SETTLING_FRAMES || GameInit.pause) return;
        OItem? record = Record(id);
        if (record == null) return;
        if (TakesDamage(itemMatType))
        {
            string other = contact.Other.Name;
            float energy = contact.RelativeVelocity.Length();
            if (Array.Exists(itemWords, other.Contains))
            {
                ItemColHandler? striker = contact.OtherObject.GetComponent<ItemColHandler>();
                if (striker != null && Record(striker.id) != null) record.Hp -= GetDamageFromItem(striker.id, energy);
            }
            else if (other.Contains("Bunny"))
            {
                BunnyColHandler? bunny = contact.OtherObject.GetComponent<BunnyColHandler>();
                if (bunny != null && bunny.id >= 0 && bunny.id < GameInit.bunnies.Count)
                    record.Hp -= GetDamageFromBunny(bunny.id, energy, contact.Other.Transform.Position);
            }
        }
        if (start) HitSound();
        record.colls++;
    }

    private static OItem? Record(int index) => index >= 0 && index < GameInit.items.Count ? GameInit.items[index] : null;
}
