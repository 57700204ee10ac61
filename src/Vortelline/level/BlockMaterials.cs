namespace Vortelline.Level;

/// <summary>The block materials of the game, and the fixed blocks that share their shapes.</summary>
public static class BlockMaterials
{
    public static readonly BlockMaterial Wood = new()
    {
        Code = LevelMaterial.Wood,
        Type = ItemMatType.Wood,
        Word = "wood",
        HitSound = "swood",
        BunnyImpactSound = "shit_wood",
        CrashEffect = "Game/Effects/WoodCrash",
        BreakSound = "sbroke_wood",
        MassFactor = 1.2f,
        StrikeFactor = 1.5f,
        HitPointFactor = 0.75f,
    };

    public static readonly BlockMaterial Stone = new()
    {
        Code = LevelMaterial.Stone,
        Type = ItemMatType.Stone,
        Word = "stone",
        HitSound = "sconcrete",
        BunnyImpactSound = "shit_concrete",
        CrashEffect = "Game/Effects/StoneCrash",
        BreakSound = "sbroke_concrete",
        MassFactor = OtherMassFactor,
        StrikeFactor = 2f,
    };

    public static readonly BlockMaterial Ice = new()
    {
        Code = LevelMaterial.Ice,
        Type = ItemMatType.Ice,
        Word = "ice",
        HitSound = "sglass",
        BunnyImpactSound = "shit_glass",
        CrashEffect = "Game/Effects/IceCrash",
        BreakSound = "sbroke_glass",
        MassFactor = OtherMassFactor,
        StrikeFactor = 1f,
    };

    /// <summary>In the order their templates load.</summary>
    public static readonly IReadOnlyList<BlockMaterial> All = [Wood, Ice, Stone];

    /// <summary>The word of the fixed blocks' templates, which come in the same shapes.</summary>
    public const string StaticWord = "static";

    /// <summary>Foxes, carrots and fixed blocks weigh their template's mass times this.</summary>
    public const float OtherMassFactor = 1.5f;

    /// <summary>Foxes and carrots strike as hard as their speed.</summary>
    public const float OtherStrikeFactor = 1f;

    // The lookups run in every frame and contact: they index the table, so they allocate nothing.

    /// <summary>The material of a level-file code, or null for foxes, carrots and unknown codes.</summary>
    public static BlockMaterial? ByCode(int code)
    {
        for (int i = 0; i < All.Count; i++)
        {
            BlockMaterial m = All[i];
            if (m.Code == code) return m;
        }
        return null;
    }

    /// <summary>The material a template carries, or null for foxes, carrots and fixed blocks.</summary>
    public static BlockMaterial? ByType(ItemMatType type)
    {
        for (int i = 0; i < All.Count; i++)
        {
            BlockMaterial m = All[i];
            if (m.Type == type) return m;
        }
        return null;
    }

    public static float MassFactorOf(int code) => ByCode(code)?.MassFactor ?? OtherMassFactor;

    public static float StrikeFactorOf(int code) => ByCode(code)?.StrikeFactor ?? OtherStrikeFactor;
}
