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
        if ((RoundOf()?.Frame ?? Time.FrameCount) % 2 != 0) return;
        HandleContact(contact, false);
    }

    /// <summary>Damage the item <paramref name="striker"/> deals to this one at contact speed <paramref name="energy"/>.</summary>
    public int GetDamageFromItem(OItem striker, float energy)
    {
        if (RoundOf() is not { } round || round.Frame <= SettlingFrames) return 0;
        int e = (int)(energy * PhysMod);
        float factor = BlockMaterials.StrikeFactorOf(striker.Mat);
        int d = (int)(e * factor);
        return d >= DamageBarrier ? d : 0;
    }

    /// <summary>Damage the bunny <paramref name="bunny"/> deals to this item; a counted hit leaves dust at <paramref name="p"/>.</summary>
    public int GetDamageFromBunny(OBunny bunny, float energy, Vector3 p)
    {
        int t = Record?.Mat ?? 0;
        int e = (int)(energy * PhysMod);
        int multiplier = BunnyKinds.ByCode(bunny.Mat)?.DamageTo(t) ?? BunnyKinds.DefaultDamage;
        int d = e * multiplier;
        if (d < DamageBarrier) return 0;
        if (d > DustLimit) return d;
        Effects.Spawn(Scene, VLItems.Current.BunnyDust, Effects.InFront(p));
        return d;
    }

    public void HitSound()
    {
        string? prefix = BlockMaterials.ByType(ItemMatType)?.HitSound;
        if (prefix != null) MusicSounds.PlayHitMaterial(Scene, prefix + (Rand.Range(0, 3) + 1));
    }

    /// <summary>Foxes and the blocks of every material lose hit points; carrots and fixed blocks never do.</summary>
    public static bool TakesDamage(ItemMatType type) => type == ItemMatType.Fox || BlockMaterials.ByType(type) != null;

    private Round? RoundOf() => round ??= Round.InScene();

    private void HandleContact(Contact contact, bool start)
    {
        if (RoundOf() is not { } round || round.Frame <= SettlingFrames || round.Paused) return;
        OItem? record = Record;
        if (record == null) return;
        if (TakesDamage(ItemMatType))
        {
            float energy = contact.RelativeVelocity.Length();
            // Only blocks and foxes strike; the ground, fixed blocks and carrots carry no striking part.
            if (contact.OtherObject.GetComponent<ItemColHandler>() is { } strikerPart)
            {
                if (TakesDamage(strikerPart.ItemMatType) && strikerPart.Record is { } striker) record.Hp -= GetDamageFromItem(striker, energy);
            }
            else if (contact.OtherObject.GetComponent<BunnyColHandler>()?.Record is { } bunny)
            {
                record.Hp -= GetDamageFromBunny(bunny, energy, contact.Other.Transform.Position);
            }
        }
        if (start) HitSound();
        record.Collisions++;
    }
}
