namespace Vortelline.Audio;

// The catalogue: one template an entry, named as its resource (four are renamed), filled once a run.
public partial class MusicSounds
{
    private const string MusicFolder = "MusicSounds/Music/GO/";
    private const string SoundFolder = "MusicSounds/Sound/GO/";

    /// <summary>Hit voices each bunny kind has, numbered from 1.</summary>
    public const int BunnyVoices = 6;

    /// <summary>Hit sounds each block material has, numbered from 1.</summary>
    public const int MaterialHits = 3;

    /// <summary>Breaking sounds each block material has, numbered from 1.</summary>
    public const int MaterialBreaks = 2;

    // The sounds that belong to no bunny kind and no block material; theirs come from their records.
    // Declared before the entries, which read it as they are made.
    private static readonly string[] otherSounds =
    [
        "sball_rolling",
        "sbonus_1",
        "sbonus_2",
        "sbonus_3",
        "sexplosion",
        "sfox_die1",
        "sfox_die2",
        "sfox_die3",
        "sfox_die4",
        "shit_ground",
        "slevel_complete",
        "slevel_failed",
        "smenu_click",
        "spilot_attack",
        "spilot_boom",
        "spump",
        "srabbit_fly",
        "srabbit_launch",
        "sspeedy_fast",
        "swhite_rotate",
    ];

    // Loading order: the music, the sounds by resource name, then the renamed sounds.
    private static readonly (string name, string path)[] entries =
    [
        ("mVL_winter", MusicFolder + "mVL_winter"),
        ("mVL_desert", MusicFolder + "mVL_desert"),
        ("mVL_forest", MusicFolder + "mVL_forest"),
        ("mVL_menu_01", MusicFolder + "mVL_menu_01"),
        ("mVL_night", MusicFolder + "mVL_night"),
        ("mVL_aztec", MusicFolder + "mVL_aztec"),
        .. SoundNames().Order(StringComparer.Ordinal).Select(name => (name, SoundFolder + name)),
        ("vortel_line", SoundFolder + "svortelline"),
        ("reinforcement", SoundFolder + "sreinforcement"),
        ("sure", SoundFolder + "ssure"),
        ("noMoreCoins", SoundFolder + "snoMoreCoins"),
    ];

    private static IEnumerable<string> SoundNames()
    {
        foreach (string name in otherSounds) yield return name;
        foreach (BunnyKind kind in BunnyKinds.All)
        {
            yield return kind.FlySound;
            for (int i = 1; i <= BunnyVoices; i++) yield return kind.HitVoice + i;
            yield return kind.ReadySound;
            yield return kind.SelectSound;
        }
        foreach (BlockMaterial material in BlockMaterials.All)
        {
            for (int i = 1; i <= MaterialHits; i++) yield return material.HitSound + i;
            for (int i = 1; i <= MaterialBreaks; i++) yield return material.BreakSound + i;
            yield return material.BunnyImpactSound;
        }
    }

    /// <summary>Every entry's resource path, in loading order.</summary>
    public static IReadOnlyList<string> EntryPaths { get; } = entries.Select(e => e.path).ToArray();

    // Filled by LoadAllMusicAndSounds only; everything else reads it.
    private static readonly Dictionary<string, GameObject?> templates = new();
}
