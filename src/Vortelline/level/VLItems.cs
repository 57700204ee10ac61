/*
 * Turns fixed resource paths into one object holding the templates and pictures a level places.
 * Shipped is the way in: it calls Load, which fills the init-only properties and then the block
 * table, and keeps the result in static fields until Resources.Root changes. Block, Bunny and
 * CrashEffect then look a template up by code and give null for a code they do not hold. The block
 * table depends on Sizes twice, once when Load fills it and once when Block reads it, so the order
 * of that array ties the two together. Entries lists the paths without loading them and has to be
 * kept in step with Load by hand.
 */
namespace Vortelline.Level;

/// <summary>
/// Every template and picture a level places: those of each bunny kind and block material, and the rest by
/// name. The shipped catalogue is loaded once a resource root; the session hands it to the round, and tests
/// give the session one of their own. Blocks are named by material and size word ("wood40x20", "stoner10",
/// "statict40") and stored by material word and shape code for placement.
/// </summary>
public sealed class VLItems
{
    /// <summary>Size words in load order.</summary>
    public static readonly string[] Sizes = { "10x10", "20x10", "20x20", "40x10", "40x20", "40x40", "80x10", "110x10", "r10", "r20", "t20", "t40" };

    /// <summary>Size word of each shape code 0 to 11 of the level file.</summary>
    public static readonly string[] ShapeSizes = { "r20", "r10", "40x40", "20x20", "t40", "10x10", "40x20", "20x10", "40x10", "80x10", "110x10", "t20" };

    /// <summary>
    /// Shared by the whole process and replaced as one object; a catalogue handed out before a
    /// change of root keeps the templates it was loaded with.
    /// </summary>
    private static VLItems? shipped;
    /// <summary>
    /// The value of Resources.Root when the catalogue was loaded; Shipped compares it to decide
    /// whether the catalogue still fits.
    /// </summary>
    private static string? shippedFrom;

    /// <summary>
    /// Keyed by lower-case material word; each array runs parallel to Sizes, so index 8 is "r10".
    /// Only Load fills it: a catalogue built with an object initializer alone has no blocks, and
    /// Block gives null for every material word there.
    /// </summary>
    private readonly Dictionary<string, GameObject?[]> blocks = new();

    /// <summary>
    /// This and the properties below can only be set while the object is built. One that is left
    /// out stays null, so a reader has to allow for that.
    /// </summary>
    public GameObject? Fox20 { get; init; }
    public GameObject? Fox30 { get; init; }
    public GameObject? Fox40 { get; init; }
    public GameObject? Carrot { get; init; }
    public GameObject? CarrotEffect { get; init; }
    public GameObject? Pump { get; init; }
    public GameObject? Tutorial { get; init; }
    /// <summary>
    /// The tutorial pictures are single properties, not a list; another one needs its own property,
    /// a line in Load and a line in Entries.
    /// </summary>
    public Texture? Tutorial0 { get; init; }
    public Texture? Tutorial0Back { get; init; }
    public Texture? Tutorial1 { get; init; }
    public Texture? Tutorial1Back { get; init; }
    public Texture? Tutorial2 { get; init; }
    public Texture? Tutorial2Back { get; init; }
    public Texture? Tutorial3 { get; init; }
    public Texture? Tutorial3Back { get; init; }
    public Texture? Tutorial4 { get; init; }
    public Texture? Tutorial4Back { get; init; }
    public Texture? TutorialChange { get; init; }
    public Texture? TutorialChangeBack { get; init; }
    public GameObject? BunnyLineWhite { get; init; }
    public GameObject? BunnyLineBlack { get; init; }
    public GameObject? EnvStory0 { get; init; }
    public GameObject? EnvStory1 { get; init; }
    public GameObject? EnvStory2 { get; init; }
    public GameObject? EnvStory3 { get; init; }
    public GameObject? EnvStory4 { get; init; }
    public GameObject? EnvStory5 { get; init; }
    public GameObject? BunnyDeathEffect { get; init; }
    public GameObject? Poo { get; init; }
    public GameObject? PooStrike { get; init; }
    public Texture? LevelComplete { get; init; }
    public Texture? LevelFailed { get; init; }
    public GameObject? BunnyDust { get; init; }
    /// <summary>
    /// Loaded from the "2D Fireworks" resource, while NewBunnyFirework takes the "3D" one; the
    /// property names do not show this.
    /// </summary>
    public GameObject? ResultCarrotFirework { get; init; }
    public GameObject? NewBunnyFirework { get; init; }
    public GameObject? PumpEffect { get; init; }
    /// <summary>
    /// The property names of this group differ from their resource names: this one comes from the
    /// blue projectile effect, FoxDeathEffect from the red hit and PooEffect from the green hit.
    /// Load holds the pairing.
    /// </summary>
    public GameObject? BunnyEffect { get; init; }
    public GameObject? BunnyTrailEffect { get; init; }
    public GameObject? FoxDeathEffect { get; init; }
    public GameObject? PooEffect { get; init; }

    /// <summary>Bunny templates by the kind's level-file code.</summary>
    public IReadOnlyDictionary<int, GameObject?> Bunnies { get; init; } = new Dictionary<int, GameObject?>();

    /// <summary>Fixed blocks' pictures by scenery number; null where the templates' own slate is the area's.</summary>
    public IReadOnlyList<Texture?> FixedRocks { get; init; } = [];

    /// <summary>Scenery numbers whose fixed blocks wear a rock of their own.</summary>
    public static IEnumerable<int> OwnRockSceneries => Enumerable.Range(1, 5);

    /// <summary>The effect left where a block breaks, by the material's level-file code.</summary>
    public IReadOnlyDictionary<int, GameObject?> CrashEffects { get; init; } = new Dictionary<int, GameObject?>();

    /// <summary>The catalogue the scene layer's session uses.</summary>
    public static VLItems Current => Session.Current.Templates;

    /// <summary>Material words in load order, the fixed blocks' last.</summary>
    public static IEnumerable<string> BlockWords => BlockMaterials.All.Select(m => m.Word).Append(BlockMaterials.StaticWord);

    /// <summary>Resource path of a block template: "Game/Materials/Stone/Stoner10".</summary>
    public static string BlockPath(string material, string size)
    {
        // Only the first letter changes, by invariant rules, so the path does not depend on the
        // machine's language. An empty word fails here with an exception.
        string word = char.ToUpperInvariant(material[0]) + material[1..];
        // The capitalised word serves as both folder and file prefix: "wood" with "40x20" gives
        // "Game/Materials/Wood/Wood40x20".
        return $"Game/Materials/{word}/{word}{size}";
    }

    /// <summary>The block template for a material word and a level file shape code, or null.</summary>
    public GameObject? Block(string material, int shape)
    {
        // Both bounds are tested before ShapeSizes is indexed, so a code below 0 or above 11 gives
        // null, as an unknown material word does.
        if (!blocks.TryGetValue(material, out GameObject?[]? sizes) || shape < 0 || shape >= ShapeSizes.Length) return null;
        // Shape codes and array positions are numbered differently, so the size word links them:
        // code 6 is "40x20", which is position 4 in Sizes. Each word of ShapeSizes must also occur
        // in Sizes; otherwise IndexOf returns -1 and the array access throws.
        return sizes[Array.IndexOf(Sizes, ShapeSizes[shape])];
    }

    /// <summary>
    /// Null both for a code that is not in the dictionary and for one stored with a null template;
    /// the caller cannot tell the two apart.
    /// </summary>
    public GameObject? Bunny(BunnyKind kind) => Bunnies.GetValueOrDefault(kind.Code);

    /// <summary>
    /// Keyed by the material's code, whereas Block takes the material's word.
    /// </summary>
    public GameObject? CrashEffect(BlockMaterial material) => CrashEffects.GetValueOrDefault(material.Code);

    /// <summary>Every resource path in load order, with whether it is a picture; for the resource check.</summary>
    public static IEnumerable<(string path, bool picture)> Entries()
    {
        // BlockWords includes the fixed blocks' word, so those go through the same twelve sizes as
        // the breakable materials.
        foreach (string m in BlockWords)
        {
            foreach (string s in Sizes) yield return (BlockPath(m, s), false);
        }
        // Kinds and materials bring their own paths, and Load reads the same two lists, so a new
        // kind or material is covered without an edit here.
        foreach (BunnyKind kind in BunnyKinds.All) yield return (kind.Template, false);
        foreach (BlockMaterial material in BlockMaterials.All) yield return (material.CrashEffect, false);
        // Sceneries 1 to 5 only: scenery 0 has no picture of its own, and Load stores null for it.
        foreach (int scenery in OwnRockSceneries) yield return (FixedRockPath(scenery), true);
        // From here on the paths are written out a second time in Load. A path changed in one
        // place only would leave the check looking at something other than what is loaded. The
        // flag has to agree with the loader used there: true for P, false for T.
        yield return ("Game/Materials/Fox/Fox20", false);
        yield return ("Game/Materials/Fox/Fox30", false);
        yield return ("Game/Materials/Fox/Fox40", false);
        yield return ("Game/Materials/Carrot/Carrot", false);
        yield return ("Game/Effects/ECarrotFind", false);
        yield return ("Game/Pump/Pump", false);
        yield return ("Game/Tutorials/Tutorial", false);
        // The Android folder is used on every platform; nothing here or in Load picks another.
        yield return ("Game/Tutorials/Android/Tutorial0", true);
        yield return ("Game/Tutorials/Android/Tutorial0Back", true);
        yield return ("Game/Tutorials/Android/Tutorial1", true);
        yield return ("Game/Tutorials/Android/Tutorial1Back", true);
        yield return ("Game/Tutorials/Android/Tutorial2", true);
        yield return ("Game/Tutorials/Android/Tutorial2Back", true);
        yield return ("Game/Tutorials/Android/Tutorial3", true);
        yield return ("Game/Tutorials/Android/Tutorial3Back", true);
        yield return ("Game/Tutorials/Android/Tutorial4", true);
        yield return ("Game/Tutorials/Android/Tutorial4Back", true);
        yield return ("Game/Tutorials/Android/TutorialChange", true);
        yield return ("Game/Tutorials/Android/TutorialChangeBack", true);
        yield return ("Game/BunnyLine/BunnyLineWhite", false);
        yield return ("Game/BunnyLine/BunnyLineBlack", false);
        yield return ("Game/Environment/EnvStory0", false);
        yield return ("Game/Environment/EnvStory1", false);
        yield return ("Game/Environment/EnvStory2", false);
        yield return ("Game/Environment/EnvStory3", false);
        yield return ("Game/Environment/EnvStory4", false);
        yield return ("Game/Environment/EnvStory5", false);
        yield return ("Game/Effects/BunnyDeath", false);
        yield return ("Game/Poo/Poo", false);
        yield return ("Game/Effects/PooStrike", false);
        yield return ("Game/Pause/LevelComplete", true);
        yield return ("Game/Pause/LevelFailed", true);
        yield return ("Game/Effects/BunnyDust", false);
        yield return ("Fireworks/2D Fireworks area type3", false);
        yield return ("Fireworks/3D Fireworks area type3", false);
        yield return ("Game/Effects/PumpEffect", false);
        yield return ("ToonEffects/vfx_ToonProjectile_Bomb03Blue_Mobile", false);
        yield return ("ToonEffects/Trail", false);
        yield return ("ToonEffects/vfx_ToonHit_MegaBomb01Red_Mobile", false);
        yield return ("ToonEffects/vfx_ToonHit_PaintBallGreen_Mobile", false);
    }

    /// <summary>The catalogue of the current resource root, loaded the first time it is asked for.</summary>
    public static VLItems Shipped()
    {
        // A changed root makes the kept catalogue stale, so it is loaded again. Going back to an
        // earlier root also loads anew, since only the latest catalogue is kept.
        if (shipped == null || shippedFrom != Resources.Root)
        {
            // Loaded before the root is noted: if Load throws, both fields keep their old values
            // and the next call tries again.
            shipped = Load();
            shippedFrom = Resources.Root;
        }
        return shipped;
    }

    /// <summary>
    /// Loads everything at once; the ToDictionary and ToArray calls run their loads here, not at
    /// first use. Two kinds, or two materials, sharing a code would make ToDictionary throw.
    /// </summary>
    private static VLItems Load()
    {
        // FixedRocks gets six places so that the index is the scenery number: place 0 is null and
        // place 3 holds "Static3".
        var items = new VLItems
        {
            Bunnies = BunnyKinds.All.ToDictionary(k => k.Code, k => T(k.Template)),
            CrashEffects = BlockMaterials.All.ToDictionary(m => m.Code, m => T(m.CrashEffect)),
            FixedRocks = Enumerable.Range(0, 6).Select(n => OwnRockSceneries.Contains(n) ? P(FixedRockPath(n)) : null).ToArray(),
            Fox20 = T("Game/Materials/Fox/Fox20"),
            Fox30 = T("Game/Materials/Fox/Fox30"),
            Fox40 = T("Game/Materials/Fox/Fox40"),
            Carrot = T("Game/Materials/Carrot/Carrot"),
            CarrotEffect = T("Game/Effects/ECarrotFind"),
            Pump = T("Game/Pump/Pump"),
            Tutorial = T("Game/Tutorials/Tutorial"),
            Tutorial0 = P("Game/Tutorials/Android/Tutorial0"),
            Tutorial0Back = P("Game/Tutorials/Android/Tutorial0Back"),
            Tutorial1 = P("Game/Tutorials/Android/Tutorial1"),
            Tutorial1Back = P("Game/Tutorials/Android/Tutorial1Back"),
            Tutorial2 = P("Game/Tutorials/Android/Tutorial2"),
            Tutorial2Back = P("Game/Tutorials/Android/Tutorial2Back"),
            Tutorial3 = P("Game/Tutorials/Android/Tutorial3"),
            Tutorial3Back = P("Game/Tutorials/Android/Tutorial3Back"),
            Tutorial4 = P("Game/Tutorials/Android/Tutorial4"),
            Tutorial4Back = P("Game/Tutorials/Android/Tutorial4Back"),
            TutorialChange = P("Game/Tutorials/Android/TutorialChange"),
            TutorialChangeBack = P("Game/Tutorials/Android/TutorialChangeBack"),
            BunnyLineWhite = T("Game/BunnyLine/BunnyLineWhite"),
            BunnyLineBlack = T("Game/BunnyLine/BunnyLineBlack"),
            EnvStory0 = T("Game/Environment/EnvStory0"),
            EnvStory1 = T("Game/Environment/EnvStory1"),
            EnvStory2 = T("Game/Environment/EnvStory2"),
            EnvStory3 = T("Game/Environment/EnvStory3"),
            EnvStory4 = T("Game/Environment/EnvStory4"),
            EnvStory5 = T("Game/Environment/EnvStory5"),
            BunnyDeathEffect = T("Game/Effects/BunnyDeath"),
            Poo = T("Game/Poo/Poo"),
            PooStrike = T("Game/Effects/PooStrike"),
            LevelComplete = P("Game/Pause/LevelComplete"),
            LevelFailed = P("Game/Pause/LevelFailed"),
            BunnyDust = T("Game/Effects/BunnyDust"),
            ResultCarrotFirework = T("Fireworks/2D Fireworks area type3"),
            NewBunnyFirework = T("Fireworks/3D Fireworks area type3"),
            PumpEffect = T("Game/Effects/PumpEffect"),
            BunnyEffect = T("ToonEffects/vfx_ToonProjectile_Bomb03Blue_Mobile"),
            BunnyTrailEffect = T("ToonEffects/Trail"),
            FoxDeathEffect = T("ToonEffects/vfx_ToonHit_MegaBomb01Red_Mobile"),
            PooEffect = T("ToonEffects/vfx_ToonHit_PaintBallGreen_Mobile"),
        };
        // Filled after the initializer because the table is a private field, not an init property.
        // Selecting over Sizes in its own order is what makes the positions match those Block
        // looks up.
        foreach (string m in BlockWords) items.blocks[m] = Sizes.Select(s => T(BlockPath(m, s))).ToArray();
        return items;
    }

    /// <summary>
    /// Shared by Load and Entries, so this path, unlike the written-out ones, cannot differ between
    /// them.
    /// </summary>
    private static string FixedRockPath(int scenery) => $"Game/Materials/Textures/Static{scenery}";

    /// <summary>
    /// For game object templates; the short name keeps the table in Load readable, and the result
    /// may be null.
    /// </summary>
    private static GameObject? T(string path) => Resources.LoadTemplate(path);

    /// <summary>
    /// The counterpart for pictures; paths loaded through it are the ones Entries flags true.
    /// </summary>
    private static Texture? P(string path) => Resources.LoadTexture(path);
}
