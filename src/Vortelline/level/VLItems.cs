namespace Vortelline.Level;

/// <summary>
/// Every template and picture a level places, loaded once per run: only <see cref="Load"/> fills it (tests
/// stand a template in through the internal setters). Blocks are named by material and size
/// word ("wood40x20", "stoner10", "statict40") and stored by material and shape code for placement.
/// </summary>
public static class VLItems
{
    /// <summary>Material words in load order; the row index of <see cref="Block"/>.</summary>
    public static readonly string[] Materials = { "wood", "ice", "stone", "static" };

    /// <summary>Size words in load order.</summary>
    public static readonly string[] Sizes = { "10x10", "20x10", "20x20", "40x10", "40x20", "40x40", "80x10", "110x10", "r10", "r20", "t20", "t40" };

    /// <summary>Size word of each shape code 0 to 11 of the level file.</summary>
    public static readonly string[] ShapeSizes = { "r20", "r10", "40x40", "20x20", "t40", "10x10", "40x20", "20x10", "40x10", "80x10", "110x10", "t20" };

    private static readonly GameObject?[,] blocks = new GameObject?[4, 12];

    private static string? loadedFrom;

    /// <summary>Loaded, from the current resource root.</summary>
    public static bool Loaded => loadedFrom == Resources.Root;

    public static GameObject? Fox20 { get; internal set; }
    public static GameObject? Fox30 { get; internal set; }
    public static GameObject? Fox40 { get; internal set; }
    public static GameObject? Carrot { get; internal set; }
    public static GameObject? CarrotEffect { get; internal set; }
    public static GameObject? Pump { get; internal set; }
    public static GameObject? BunnyBlue { get; internal set; }
    public static GameObject? BunnyBrown { get; internal set; }
    public static GameObject? BunnyGreen { get; internal set; }
    public static GameObject? BunnyWhite { get; internal set; }
    public static GameObject? BunnyYellow { get; internal set; }
    public static GameObject? Tutorial { get; internal set; }
    public static Texture? Tutorial0 { get; internal set; }
    public static Texture? Tutorial0Back { get; internal set; }
    public static Texture? Tutorial1 { get; internal set; }
    public static Texture? Tutorial1Back { get; internal set; }
    public static Texture? Tutorial2 { get; internal set; }
    public static Texture? Tutorial2Back { get; internal set; }
    public static Texture? Tutorial3 { get; internal set; }
    public static Texture? Tutorial3Back { get; internal set; }
    public static Texture? Tutorial4 { get; internal set; }
    public static Texture? Tutorial4Back { get; internal set; }
    public static Texture? TutorialChange { get; internal set; }
    public static Texture? TutorialChangeBack { get; internal set; }
    public static GameObject? BunnyLineWhite { get; internal set; }
    public static GameObject? BunnyLineBlack { get; internal set; }
    public static GameObject? EnvStory0 { get; internal set; }
    public static GameObject? EnvStory1 { get; internal set; }
    public static GameObject? EnvStory2 { get; internal set; }
    public static GameObject? EnvStory3 { get; internal set; }
    public static GameObject? EnvStory4 { get; internal set; }
    public static GameObject? EnvStory5 { get; internal set; }
    public static GameObject? BunnyDeathEffect { get; internal set; }
    public static GameObject? Poo { get; internal set; }
    public static GameObject? PooStrike { get; internal set; }
    public static Texture? LevelComplete { get; internal set; }
    public static Texture? LevelFailed { get; internal set; }
    public static GameObject? BunnyDust { get; internal set; }
    public static GameObject? WoodCrash { get; internal set; }
    public static GameObject? StoneCrash { get; internal set; }
    public static GameObject? IceCrash { get; internal set; }
    public static GameObject? ResultCarrotFirework { get; internal set; }
    public static GameObject? NewBunnyFirework { get; internal set; }
    public static GameObject? PumpEffect { get; internal set; }
    public static GameObject? BunnyEffect { get; internal set; }
    public static GameObject? BunnyTrailEffect { get; internal set; }
    public static GameObject? FoxDeathEffect { get; internal set; }
    public static GameObject? PooEffect { get; internal set; }

    public static GameObject? Wood10x10 => blocks[0, 0];
    public static GameObject? Wood20x10 => blocks[0, 1];
    public static GameObject? Wood20x20 => blocks[0, 2];
    public static GameObject? Wood40x10 => blocks[0, 3];
    public static GameObject? Wood40x20 => blocks[0, 4];
    public static GameObject? Wood40x40 => blocks[0, 5];
    public static GameObject? Wood80x10 => blocks[0, 6];
    public static GameObject? Wood110x10 => blocks[0, 7];
    public static GameObject? Woodr10 => blocks[0, 8];
    public static GameObject? Woodr20 => blocks[0, 9];
    public static GameObject? Woodt20 => blocks[0, 10];
    public static GameObject? Woodt40 => blocks[0, 11];
    public static GameObject? Ice10x10 => blocks[1, 0];
    public static GameObject? Ice20x10 => blocks[1, 1];
    public static GameObject? Ice20x20 => blocks[1, 2];
    public static GameObject? Ice40x10 => blocks[1, 3];
    public static GameObject? Ice40x20 => blocks[1, 4];
    public static GameObject? Ice40x40 => blocks[1, 5];
    public static GameObject? Ice80x10 => blocks[1, 6];
    public static GameObject? Ice110x10 => blocks[1, 7];
    public static GameObject? Icer10 => blocks[1, 8];
    public static GameObject? Icer20 => blocks[1, 9];
    public static GameObject? Icet20 => blocks[1, 10];
    public static GameObject? Icet40 => blocks[1, 11];
    public static GameObject? Stone10x10 => blocks[2, 0];
    public static GameObject? Stone20x10 => blocks[2, 1];
    public static GameObject? Stone20x20 => blocks[2, 2];
    public static GameObject? Stone40x10 => blocks[2, 3];
    public static GameObject? Stone40x20 => blocks[2, 4];
    public static GameObject? Stone40x40 => blocks[2, 5];
    public static GameObject? Stone80x10 => blocks[2, 6];
    public static GameObject? Stone110x10 => blocks[2, 7];
    public static GameObject? Stoner10 => blocks[2, 8];
    public static GameObject? Stoner20 => blocks[2, 9];
    public static GameObject? Stonet20 => blocks[2, 10];
    public static GameObject? Stonet40 => blocks[2, 11];
    public static GameObject? Static10x10 => blocks[3, 0];
    public static GameObject? Static20x10 => blocks[3, 1];
    public static GameObject? Static20x20 => blocks[3, 2];
    public static GameObject? Static40x10 => blocks[3, 3];
    public static GameObject? Static40x20 => blocks[3, 4];
    public static GameObject? Static40x40 => blocks[3, 5];
    public static GameObject? Static80x10 => blocks[3, 6];
    public static GameObject? Static110x10 => blocks[3, 7];
    public static GameObject? Staticr10 => blocks[3, 8];
    public static GameObject? Staticr20 => blocks[3, 9];
    public static GameObject? Statict20 => blocks[3, 10];
    public static GameObject? Statict40 => blocks[3, 11];

    /// <summary>Resource path of a block template: "Game/Materials/Stone/Stoner10".</summary>
    public static string BlockPath(string material, string size)
    {
        string word = char.ToUpperInvariant(material[0]) + material[1..];
        return $"Game/Materials/{word}/{word}{size}";
    }

    /// <summary>The block template for a material word and a level file shape code, or null.</summary>
    public static GameObject? Block(string material, int shape)
    {
        int m = Array.IndexOf(Materials, material);
        if (m < 0 || shape < 0 || shape >= ShapeSizes.Length) return null;
        return blocks[m, Array.IndexOf(Sizes, ShapeSizes[shape])];
    }

    /// <summary>Every resource path in load order, with whether it is a picture; for the resource check.</summary>
    public static IEnumerable<(string path, bool picture)> Entries()
    {
        foreach (string m in Materials)
        {
            foreach (string s in Sizes) yield return (BlockPath(m, s), false);
        }
        foreach ((string path, bool picture, _) in Others()) yield return (path, picture);
    }

    /// <summary>Loads the catalogue; later calls do nothing unless the resource root has changed.</summary>
    public static void Load()
    {
        if (Loaded) return;
        for (int m = 0; m < Materials.Length; m++)
        {
            for (int s = 0; s < Sizes.Length; s++) blocks[m, s] = Resources.LoadTemplate(BlockPath(Materials[m], Sizes[s]));
        }
        foreach ((string path, bool picture, Action<string> load) in Others()) load(path);
        loadedFrom = Resources.Root;
    }

    /// <summary>Forgets the catalogue, for tests that load other resources.</summary>
    internal static void Unload()
    {
        Array.Clear(blocks);
        foreach ((string path, bool picture, Action<string> load) in Others()) load("");
        loadedFrom = null;
    }

    private static GameObject? T(string path) => path.Length == 0 ? null : Resources.LoadTemplate(path);

    private static Texture? P(string path) => path.Length == 0 ? null : Resources.LoadTexture(path);

    private static IEnumerable<(string path, bool picture, Action<string> load)> Others()
    {
        yield return ("Game/Materials/Fox/Fox20", false, x => Fox20 = T(x));
        yield return ("Game/Materials/Fox/Fox30", false, x => Fox30 = T(x));
        yield return ("Game/Materials/Fox/Fox40", false, x => Fox40 = T(x));
        yield return ("Game/Materials/Carrot/Carrot", false, x => Carrot = T(x));
        yield return ("Game/Effects/ECarrotFind", false, x => CarrotEffect = T(x));
        yield return ("Game/Pump/Pump", false, x => Pump = T(x));
        yield return ("Game/Bunnies/BunnyBlue", false, x => BunnyBlue = T(x));
        yield return ("Game/Bunnies/BunnyBrown", false, x => BunnyBrown = T(x));
        yield return ("Game/Bunnies/BunnyGreen", false, x => BunnyGreen = T(x));
        yield return ("Game/Bunnies/BunnyWhite", false, x => BunnyWhite = T(x));
        yield return ("Game/Bunnies/BunnyYellow", false, x => BunnyYellow = T(x));
        yield return ("Game/Tutorials/Tutorial", false, x => Tutorial = T(x));
        yield return ("Game/Tutorials/Android/Tutorial0", true, x => Tutorial0 = P(x));
        yield return ("Game/Tutorials/Android/Tutorial0Back", true, x => Tutorial0Back = P(x));
        yield return ("Game/Tutorials/Android/Tutorial1", true, x => Tutorial1 = P(x));
        yield return ("Game/Tutorials/Android/Tutorial1Back", true, x => Tutorial1Back = P(x));
        yield return ("Game/Tutorials/Android/Tutorial2", true, x => Tutorial2 = P(x));
        yield return ("Game/Tutorials/Android/Tutorial2Back", true, x => Tutorial2Back = P(x));
        yield return ("Game/Tutorials/Android/Tutorial3", true, x => Tutorial3 = P(x));
        yield return ("Game/Tutorials/Android/Tutorial3Back", true, x => Tutorial3Back = P(x));
        yield return ("Game/Tutorials/Android/Tutorial4", true, x => Tutorial4 = P(x));
        yield return ("Game/Tutorials/Android/Tutorial4Back", true, x => Tutorial4Back = P(x));
        yield return ("Game/Tutorials/Android/TutorialChange", true, x => TutorialChange = P(x));
        yield return ("Game/Tutorials/Android/TutorialChangeBack", true, x => TutorialChangeBack = P(x));
        yield return ("Game/BunnyLine/BunnyLineWhite", false, x => BunnyLineWhite = T(x));
        yield return ("Game/BunnyLine/BunnyLineBlack", false, x => BunnyLineBlack = T(x));
        yield return ("Game/Environment/EnvStory0", false, x => EnvStory0 = T(x));
        yield return ("Game/Environment/EnvStory1", false, x => EnvStory1 = T(x));
        yield return ("Game/Environment/EnvStory2", false, x => EnvStory2 = T(x));
        yield return ("Game/Environment/EnvStory3", false, x => EnvStory3 = T(x));
        yield return ("Game/Environment/EnvStory4", false, x => EnvStory4 = T(x));
        yield return ("Game/Environment/EnvStory5", false, x => EnvStory5 = T(x));
        yield return ("Game/Effects/BunnyDeath", false, x => BunnyDeathEffect = T(x));
        yield return ("Game/Poo/Poo", false, x => Poo = T(x));
        yield return ("Game/Effects/PooStrike", false, x => PooStrike = T(x));
        yield return ("Game/Pause/LevelComplete", true, x => LevelComplete = P(x));
        yield return ("Game/Pause/LevelFailed", true, x => LevelFailed = P(x));
        yield return ("Game/Effects/BunnyDust", false, x => BunnyDust = T(x));
        yield return ("Game/Effects/WoodCrash", false, x => WoodCrash = T(x));
        yield return ("Game/Effects/StoneCrash", false, x => StoneCrash = T(x));
        yield return ("Game/Effects/IceCrash", false, x => IceCrash = T(x));
        yield return ("Fireworks/2D Fireworks area type3", false, x => ResultCarrotFirework = T(x));
        yield return ("Fireworks/3D Fireworks area type3", false, x => NewBunnyFirework = T(x));
        yield return ("Game/Effects/PumpEffect", false, x => PumpEffect = T(x));
        yield return ("ToonEffects/vfx_ToonProjectile_Bomb03Blue_Mobile", false, x => BunnyEffect = T(x));
        yield return ("ToonEffects/Trail", false, x => BunnyTrailEffect = T(x));
        yield return ("ToonEffects/vfx_ToonHit_MegaBomb01Red_Mobile", false, x => FoxDeathEffect = T(x));
        yield return ("ToonEffects/vfx_ToonHit_PaintBallGreen_Mobile", false, x => PooEffect = T(x));
    }
}
