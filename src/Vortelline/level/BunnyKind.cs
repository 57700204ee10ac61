namespace Vortelline.Level;

/// <summary>
/// One bunny kind: its level-file code and template, how hard the launcher throws it and how its path is
/// previewed, the damage it deals, its voice, its card on the lost panel's roster and its ability.
/// </summary>
public sealed record BunnyKind
{
    /// <summary>The level file's material code of the kind's bunny records.</summary>
    public required int Code { get; init; }

    /// <summary>What the kind's template carries on its bunny behaviour.</summary>
    public required BunnyType Type { get; init; }

    /// <summary>The lower-case colour word the tools name it by.</summary>
    public required string Name { get; init; }

    public required string Template { get; init; }

    /// <summary>The launch force of a full pump.</summary>
    public required float Force { get; init; }

    /// <summary>Shot vector times this is the launch velocity the preview draws.</summary>
    public required float PreviewCoefficient { get; init; }

    /// <summary>A hit's energy times this is its damage, unless the struck material is listed in <see cref="DamageAgainst"/>.</summary>
    public required int Damage { get; init; }

    public IReadOnlyList<(BlockMaterial material, int damage)> DamageAgainst { get; init; } = [];

    public required string FlySound { get; init; }

    /// <summary>Played when the bunny lands at the pump.</summary>
    public required string ReadySound { get; init; }

    /// <summary>Played when its roster card is highlighted.</summary>
    public required string SelectSound { get; init; }

    /// <summary>A landed bunny's hit plays this with 1 to 6 appended.</summary>
    public required string HitVoice { get; init; }

    public required RosterCard Roster { get; init; }

    public required BunnyAbility Ability { get; init; }

    /// <summary>The multiplier of a hit's energy on an item of this level-file material code.</summary>
    public int DamageTo(int materialCode)
    {
        // Indexed, not enumerated: a hit allocates nothing.
        for (int i = 0; i < DamageAgainst.Count; i++)
        {
            if (DamageAgainst[i].material.Code == materialCode) return DamageAgainst[i].damage;
        }
        return Damage;
    }
}
