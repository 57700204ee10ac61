namespace Vortelline.Play;

/// <summary>On the physical part of an item: turns contacts into hit-point loss.</summary>
public class ItemColHandler : Behaviour, IContactHandler
{
    /// <summary>Contact speed times this is the energy of a hit.</summary>
    public const int PhysMod = 110;

    /// <summary>Hits weaker than this do no damage.</summary>
    public const int DamageBarrier = 50;

    /// <summary>Up to this frame of a level, structures settle under gravity without breaking.</summary>
    public const int SettlingFrames = 120;

    /// <summary>Hits above this are applied without a dust puff.</summary>
    public const int DustLimit = 499999;

    private static readonly string[] itemWords = { "Wood", "Stone", "Ice", "Fox" };

    public ItemMatType ItemMatType;

    private Round? round;

    /// <summary>The item this collider belongs to, handed over at placement.</summary>
    public OItem? Record { get; private set; }

    public void SetRecord(OItem record) => Record = record;

    public void SetType(ItemMatType itemMatType) => ItemMatType = itemMatType;

    public void OnContactStart(Contact contact) => HandleContact(contact, true);

    // Lasting contacts count on every second running frame of the round only, and never sound. The round's own
    // count, not the process's, so a play watched again counts the same contacts.
    public void OnContactStay(Contact contact)
    {
        if ((RoundOf()?.Frame ?? Platform.Time.FrameCount) % 2 != 0) return;
        HandleContact(contact, false);
    }

    /// <summary>Damage the item <paramref name="striker"/> deals to this one at contact speed <paramref name="energy"/>.</summary>
    public int GetDamageFromItem(OItem striker, float energy)
    {
        if (RoundOf() is not { } round || round.Frame <= SettlingFrames) return 0;
        int m = striker.Mat;
        int e = (int)(energy * PhysMod);
        float factor = m switch
        {
            0 => 1.5f,
            1 => 2f,
            _ => 1f,
        };
        int d = (int)(e * factor);
        return d >= DamageBarrier ? d : 0;
    }

    /// <summary>Damage the bunny <paramref name="bunny"/> deals to this item; a counted hit leaves dust at <paramref name="p"/>.</summary>
    public int GetDamageFromBunny(OBunny bunny, float energy, Vector3 p)
    {
        int b = bunny.Mat;
        int t = Record?.Mat ?? 0;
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
        if (d < DamageBarrier) return 0;
        if (d > DustLimit) return d;
        Effects.Spawn(VLItems.BunnyDust, Effects.InFront(p));
        return d;
    }

    public void HitSound()
    {
        string? prefix = ItemMatType switch
        {
            ItemMatType.Wood => "swood",
            ItemMatType.Stone => "sconcrete",
            ItemMatType.Ice => "sglass",
            _ => null,
        };
        if (prefix != null) MusicSounds.PlayHitMaterial(prefix + (Rand.Range(0, 3) + 1));
    }

    public static bool TakesDamage(ItemMatType type) =>
        type is ItemMatType.Fox or ItemMatType.Wood or ItemMatType.Stone or ItemMatType.Ice;

    private Round? RoundOf() => round ??= Round.InScene();

    private void HandleContact(Contact contact, bool start)
    {
        if (RoundOf() is not { } round || round.Frame <= SettlingFrames || round.Paused) return;
        OItem? record = Record;
        if (record == null) return;
        if (TakesDamage(ItemMatType))
        {
            string other = contact.Other.Name;
            float energy = contact.RelativeVelocity.Length();
            if (Array.Exists(itemWords, other.Contains))
            {
                OItem? striker = contact.OtherObject.GetComponent<ItemColHandler>()?.Record;
                if (striker != null) record.Hp -= GetDamageFromItem(striker, energy);
            }
            else if (other.Contains("Bunny"))
            {
                OBunny? bunny = contact.OtherObject.GetComponent<BunnyColHandler>()?.Record;
                if (bunny != null) record.Hp -= GetDamageFromBunny(bunny, energy, contact.Other.Transform.Position);
            }
        }
        if (start) HitSound();
        record.Collisions++;
    }
}
