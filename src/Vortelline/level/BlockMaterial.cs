namespace Vortelline.Level;

/// <summary>
/// One block material: its level-file code and the template's material, the word that names its templates
/// ("wood" makes "Game/Materials/Wood/Wood40x20"), how it sounds and breaks, and how it weighs and wears.
/// </summary>
public sealed record BlockMaterial
{
    /// <summary>The level file's material code.</summary>
    public required int Code { get; init; }

    /// <summary>What the block's templates carry on their item behaviour.</summary>
    public required ItemMatType Type { get; init; }

    /// <summary>The lower-case word of its template names and paths.</summary>
    public required string Word { get; init; }

    /// <summary>A hit on the block plays this with 1 to 3 appended.</summary>
    public required string HitSound { get; init; }

    /// <summary>A flying bunny that meets the block shouts this.</summary>
    public required string BunnyImpactSound { get; init; }

    /// <summary>The effect template left where the block breaks.</summary>
    public required string CrashEffect { get; init; }

    /// <summary>The block's breaking plays this with 1 or 2 appended.</summary>
    public required string BreakSound { get; init; }

    /// <summary>The template's mass is multiplied by this on placement.</summary>
    public required float MassFactor { get; init; }

    /// <summary>A hit this block strikes is worth its energy times this.</summary>
    public required float StrikeFactor { get; init; }

    /// <summary>The file's hit points (already at four fifths) are multiplied by this, before the round's own factor; null keeps them.</summary>
    public float? HitPointFactor { get; init; }
}
