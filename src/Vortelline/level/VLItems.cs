namespace Vortelline.Level;

/// <summary>
/// Every template and picture a level places, loaded once per run. Blocks are named by material and size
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

    public static GameObject? fox20;
    public static GameObject? fox30;
    public static GameObject? fox40;
    public static GameObject? carrot;
    public static GameObject? carrotEffect;
    public static GameObject? pump;
    public static GameObject? bunnyBlue;
    public static GameObject? bunnyBrown;
    public static GameObject? bunnyGreen;
    public static GameObject? bunnyWhite;
    public static GameObject? bunnyYellow;
    public static GameObject? tutorial;
    public static Texture? tutorial0;
    public static Texture? tutorial0Back;
    public static Texture? tutorial1;
    public static Texture? tutorial1Back;
    public static Texture? tutorial2;
    public static Texture? tutorial2Back;
    public static Texture? tutorial3;
    public static Texture? tutorial3Back;
    public static Texture? tutorial4;
    public static Texture? tutorial4Back;
    public static Texture? tutorialChange;
    public static Texture? tutorialChangeBack;
    public static GameObject? bunnyLineWhite;
    public static GameObject? bunnyLineBlack;
    public static GameObject? envStory0;
    public static GameObject? envStory1;
    public static GameObject? envStory2;
    public static GameObject? envStory3;
    public static GameObject? envStory4;
    public static GameObject? envStory5;
    public static GameObject? bunnyDeathEffect;
    public static GameObject? poo;
    public static GameObject? pooStrike;
    public static Texture? levelComplete;
    public static Texture? levelFailed;
    public static GameObject? bunnyDust;
    public static GameObject? woodCrash;
    public static GameObject? stoneCrash;
    public static GameObject? iceCrash;
    public static GameObject? eResultScreenCarrot;
    public static GameObject? newBunnyEffect;
    public static GameObject? pumpEffect;
    public static GameObject? bunnyEffect;
    public static GameObject? bunnyTrailEffect;
    public static GameObject? foxDeathEffect;
    public static GameObject? pooEffect;

    public static GameObject? wood10x10 => blocks[0, 0];
    public static GameObject? wood20x10 => blocks[0, 1];
    public static GameObject? wood20x20 => blocks[0, 2];
    public static GameObject? wood40x10 => blocks[0, 3];
    public static GameObject? wood40x20 => blocks[0, 4];
    public static GameObject? wood40x40 => blocks[0, 5];
    public static GameObject? wood80x10 => blocks[0, 6];
    public static GameObject? wood110x10 => blocks[0, 7];
    public static GameObject? woodr10 => blocks[0, 8];
    public static GameObject? woodr20 => blocks[0, 9];
    public static GameObject? woodt20 => blocks[0, 10];
    public static GameObject? woodt40 => blocks[0, 11];
    public static GameObject? ice10x10 => blocks[1, 0];
    public static GameObject? ice20x10 => blocks[1, 1];
    public static GameObject? ice20x20 => blocks[1, 2];
    public static GameObject? ice40x10 => blocks[1, 3];
    public static GameObject? ice40x20 => blocks[1, 4];
    public static GameObject? ice40x40 => blocks[1, 5];
    public static GameObject? ice80x10 => blocks[1, 6];
    public static GameObject? ice110x10 => blocks[1, 7];
    public static GameObject? icer10 => blocks[1, 8];
    public static GameObject? icer20 => blocks[1, 9];
    public static GameObject? icet20 => blocks[1, 10];
    public static GameObject? icet40 => blocks[1, 11];
    public static GameObject? stone10x10 => blocks[2, 0];
    public static GameObject? stone20x10 => blocks[2, 1];
    public static GameObject? stone20x20 => blocks[2, 2];
    public static GameObject? stone40x10 => blocks[2, 3];
    public static GameObject? stone40x20 => blocks[2, 4];
    public static GameObject? stone40x40 => blocks[2, 5];
    public static GameObject? stone80x10 => blocks[2, 6];
    public static GameObject? stone110x10 => blocks[2, 7];
    public static GameObject? stoner10 => blocks[2, 8];
    public static GameObject? stoner20 => blocks[2, 9];
    public static GameObject? stonet20 => blocks[2, 10];
    public static GameObject? stonet40 => blocks[2, 11];
    public static GameObject? static10x10 => blocks[3, 0];
    public static GameObject? static20x10 => blocks[3, 1];
    public static GameObject? static20x20 => blocks[3, 2];
    public static GameObject? static40x10 => blocks[3, 3];
    public static GameObject? static40x20 => blocks[3, 4];
    public static GameObject? static40x40 => blocks[3, 5];
    public static GameObject? static80x10 => blocks[3, 6];
    public static GameObject? static110x10 => blocks[3, 7];
    public static GameObject? staticr10 => blocks[3, 8];
    public static GameObject? staticr20 => blocks[3, 9];
    public static GameObject? statict20 => blocks[3, 10];
    public static GameObject? statict40 => blocks[3, 11];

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
        yield return ("Game/Materials/Fox/Fox20", false, x => fox20 = T(x));
        yield return ("Game/Materials/Fox/Fox30", false, x => fox30 = T(x));
        yield return ("Game/Materials/Fox/Fox40", false, x => fox40 = T(x));
        yield return ("Game/Materials/Carrot/Carrot", false, x => carrot = T(x));
        yield return ("Game/Effects/ECarrotFind", false, x => carrotEffect = T(x));
        yield return ("Game/Pump/Pump", false, x => pump = T(x));
        yield return ("Game/Bunnies/BunnyBlue", false, x => bunnyBlue = T(x));
        yield return ("Game/Bunnies/BunnyBrown", false, x => bunnyBrown = T(x));
        yield return ("Game/Bunnies/BunnyGreen", false, x => bunnyGreen = T(x));
        yield return ("Game/Bunnies/BunnyWhite", false, x => bunnyWhite = T(x));
        yield return ("Game/Bunnies/BunnyYellow", false, x => bunnyYellow = T(x));
        yield return ("Game/Tutorials/Tutorial", false, x => tutorial = T(x));
        yield return ("Game/Tutorials/Android/Tutorial0", true, x => tutorial0 = P(x));
        yield return ("Game/Tutorials/Android/Tutorial0Back", true, x => tutorial0Back = P(x));
        yield return ("Game/Tutorials/Android/Tutorial1", true, x => tutorial1 = P(x));
        yield return ("Game/Tutorials/Android/Tutorial1Back", true, x => tutorial1Back = P(x));
        yield return ("Game/Tutorials/Android/Tutorial2", true, x => tutorial2 = P(x));
        yield return ("Game/Tutorials/Android/Tutorial2Back", true, x => tutorial2Back = P(x));
        yield return ("Game/Tutorials/Android/Tutorial3", true, x => tutorial3 = P(x));
        yield return ("Game/Tutorials/Android/Tutorial3Back", true, x => tutorial3Back = P(x));
        yield return ("Game/Tutorials/Android/Tutorial4", true, x => tutorial4 = P(x));
        yield return ("Game/Tutorials/Android/Tutorial4Back", true, x => tutorial4Back = P(x));
        yield return ("Game/Tutorials/Android/TutorialChange", true, x => tutorialChange = P(x));
        yield return ("Game/Tutorials/Android/TutorialChangeBack", true, x => tutorialChangeBack = P(x));
        yield return ("Game/BunnyLine/BunnyLineWhite", false, x => bunnyLineWhite = T(x));
        yield return ("Game/BunnyLine/BunnyLineBlack", false, x => bunnyLineBlack = T(x));
        yield return ("Game/Environment/EnvStory0", false, x => envStory0 = T(x));
        yield return ("Game/Environment/EnvStory1", false, x => envStory1 = T(x));
        yield return ("Game/Environment/EnvStory2", false, x => envStory2 = T(x));
        yield return ("Game/Environment/EnvStory3", false, x => envStory3 = T(x));
        yield return ("Game/Environment/EnvStory4", false, x => envStory4 = T(x));
        yield return ("Game/Environment/EnvStory5", false, x => envStory5 = T(x));
        yield return ("Game/Effects/BunnyDeath", false, x => bunnyDeathEffect = T(x));
        yield return ("Game/Poo/Poo", false, x => poo = T(x));
        yield return ("Game/Effects/PooStrike", false, x => pooStrike = T(x));
        yield return ("Game/Pause/LevelComplete", true, x => levelComplete = P(x));
        yield return ("Game/Pause/LevelFailed", true, x => levelFailed = P(x));
        yield return ("Game/Effects/BunnyDust", false, x => bunnyDust = T(x));
        yield return ("Game/Effects/WoodCrash", false, x => woodCrash = T(x));
        yield return ("Game/Effects/StoneCrash", false, x => stoneCrash = T(x));
        yield return ("Game/Effects/IceCrash", false, x => iceCrash = T(x));
        yield return ("Fireworks/2D Fireworks area type3", false, x => eResultScreenCarrot = T(x));
        yield return ("Fireworks/3D Fireworks area type3", false, x => newBunnyEffect = T(x));
        yield return ("Game/Effects/PumpEffect", false, x => pumpEffect = T(x));
        yield return ("ToonEffects/vfx_ToonProjectile_Bomb03Blue_Mobile", false, x => bunnyEffect = T(x));
        yield return ("ToonEffects/Trail", false, x => bunnyTrailEffect = T(x));
        yield return ("ToonEffects/vfx_ToonHit_MegaBomb01Red_Mobile", false, x => foxDeathEffect = T(x));
        yield return ("ToonEffects/vfx_ToonHit_PaintBallGreen_Mobile", false, x => pooEffect = T(x));
    }
}
