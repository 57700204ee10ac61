using System.Reflection;

namespace Vortelline.Audio;

// The catalogue: one template a field, named as its resource (four are renamed), filled once a run.
public partial class MusicSounds
{
    private const string MUSIC_FOLDER = "MusicSounds/Music/GO/";
    private const string SOUND_FOLDER = "MusicSounds/Sound/GO/";

    // Loading order: the music, the sounds by resource name, then the renamed sounds.
    private static readonly (string field, string path)[] entries =
    [
        (nameof(mVL_winter), MUSIC_FOLDER + "mVL_winter"),
        (nameof(mVL_desert), MUSIC_FOLDER + "mVL_desert"),
        (nameof(mVL_forest), MUSIC_FOLDER + "mVL_forest"),
        (nameof(mVL_menu_01), MUSIC_FOLDER + "mVL_menu_01"),
        (nameof(mVL_night), MUSIC_FOLDER + "mVL_night"),
        (nameof(mVL_aztec), MUSIC_FOLDER + "mVL_aztec"),
        (nameof(sball_rolling), SOUND_FOLDER + "sball_rolling"),
        (nameof(sbonus_1), SOUND_FOLDER + "sbonus_1"),
        (nameof(sbonus_2), SOUND_FOLDER + "sbonus_2"),
        (nameof(sbonus_3), SOUND_FOLDER + "sbonus_3"),
        (nameof(sbroke_concrete1), SOUND_FOLDER + "sbroke_concrete1"),
        (nameof(sbroke_concrete2), SOUND_FOLDER + "sbroke_concrete2"),
        (nameof(sbroke_glass1), SOUND_FOLDER + "sbroke_glass1"),
        (nameof(sbroke_glass2), SOUND_FOLDER + "sbroke_glass2"),
        (nameof(sbroke_wood1), SOUND_FOLDER + "sbroke_wood1"),
        (nameof(sbroke_wood2), SOUND_FOLDER + "sbroke_wood2"),
        (nameof(schubby_fly), SOUND_FOLDER + "schubby_fly"),
        (nameof(schubby_hit1), SOUND_FOLDER + "schubby_hit1"),
        (nameof(schubby_hit2), SOUND_FOLDER + "schubby_hit2"),
        (nameof(schubby_hit3), SOUND_FOLDER + "schubby_hit3"),
        (nameof(schubby_hit4), SOUND_FOLDER + "schubby_hit4"),
        (nameof(schubby_hit5), SOUND_FOLDER + "schubby_hit5"),
        (nameof(schubby_hit6), SOUND_FOLDER + "schubby_hit6"),
        (nameof(schubby_ready), SOUND_FOLDER + "schubby_ready"),
        (nameof(schubby_select), SOUND_FOLDER + "schubby_select"),
        (nameof(sconcrete1), SOUND_FOLDER + "sconcrete1"),
        (nameof(sconcrete2), SOUND_FOLDER + "sconcrete2"),
        (nameof(sconcrete3), SOUND_FOLDER + "sconcrete3"),
        (nameof(sexplosion), SOUND_FOLDER + "sexplosion"),
        (nameof(sfox_die1), SOUND_FOLDER + "sfox_die1"),
        (nameof(sfox_die2), SOUND_FOLDER + "sfox_die2"),
        (nameof(sfox_die3), SOUND_FOLDER + "sfox_die3"),
        (nameof(sfox_die4), SOUND_FOLDER + "sfox_die4"),
        (nameof(sglass1), SOUND_FOLDER + "sglass1"),
        (nameof(sglass2), SOUND_FOLDER + "sglass2"),
        (nameof(sglass3), SOUND_FOLDER + "sglass3"),
        (nameof(shit_concrete), SOUND_FOLDER + "shit_concrete"),
        (nameof(shit_glass), SOUND_FOLDER + "shit_glass"),
        (nameof(shit_ground), SOUND_FOLDER + "shit_ground"),
        (nameof(shit_wood), SOUND_FOLDER + "shit_wood"),
        (nameof(slevel_complete), SOUND_FOLDER + "slevel_complete"),
        (nameof(slevel_failed), SOUND_FOLDER + "slevel_failed"),
        (nameof(smenu_click), SOUND_FOLDER + "smenu_click"),
        (nameof(smodry_fly), SOUND_FOLDER + "smodry_fly"),
        (nameof(smodry_hit1), SOUND_FOLDER + "smodry_hit1"),
        (nameof(smodry_hit2), SOUND_FOLDER + "smodry_hit2"),
        (nameof(smodry_hit3), SOUND_FOLDER + "smodry_hit3"),
        (nameof(smodry_hit4), SOUND_FOLDER + "smodry_hit4"),
        (nameof(smodry_hit5), SOUND_FOLDER + "smodry_hit5"),
        (nameof(smodry_hit6), SOUND_FOLDER + "smodry_hit6"),
        (nameof(smodry_ready), SOUND_FOLDER + "smodry_ready"),
        (nameof(smodry_select), SOUND_FOLDER + "smodry_select"),
        (nameof(spilot_attack), SOUND_FOLDER + "spilot_attack"),
        (nameof(spilot_boom), SOUND_FOLDER + "spilot_boom"),
        (nameof(spilot_fly), SOUND_FOLDER + "spilot_fly"),
        (nameof(spilot_hit1), SOUND_FOLDER + "spilot_hit1"),
        (nameof(spilot_hit2), SOUND_FOLDER + "spilot_hit2"),
        (nameof(spilot_hit3), SOUND_FOLDER + "spilot_hit3"),
        (nameof(spilot_hit4), SOUND_FOLDER + "spilot_hit4"),
        (nameof(spilot_hit5), SOUND_FOLDER + "spilot_hit5"),
        (nameof(spilot_hit6), SOUND_FOLDER + "spilot_hit6"),
        (nameof(spilot_ready), SOUND_FOLDER + "spilot_ready"),
        (nameof(spilot_select), SOUND_FOLDER + "spilot_select"),
        (nameof(spump), SOUND_FOLDER + "spump"),
        (nameof(srabbit_fly), SOUND_FOLDER + "srabbit_fly"),
        (nameof(srabbit_launch), SOUND_FOLDER + "srabbit_launch"),
        (nameof(sspeedy_fast), SOUND_FOLDER + "sspeedy_fast"),
        (nameof(sspeedy_fly), SOUND_FOLDER + "sspeedy_fly"),
        (nameof(sspeedy_hit1), SOUND_FOLDER + "sspeedy_hit1"),
        (nameof(sspeedy_hit2), SOUND_FOLDER + "sspeedy_hit2"),
        (nameof(sspeedy_hit3), SOUND_FOLDER + "sspeedy_hit3"),
        (nameof(sspeedy_hit4), SOUND_FOLDER + "sspeedy_hit4"),
        (nameof(sspeedy_hit5), SOUND_FOLDER + "sspeedy_hit5"),
        (nameof(sspeedy_hit6), SOUND_FOLDER + "sspeedy_hit6"),
        (nameof(sspeedy_ready), SOUND_FOLDER + "sspeedy_ready"),
        (nameof(sspeedy_select), SOUND_FOLDER + "sspeedy_select"),
        (nameof(swhite_fly), SOUND_FOLDER + "swhite_fly"),
        (nameof(swhite_hit1), SOUND_FOLDER + "swhite_hit1"),
        (nameof(swhite_hit2), SOUND_FOLDER + "swhite_hit2"),
        (nameof(swhite_hit3), SOUND_FOLDER + "swhite_hit3"),
        (nameof(swhite_hit4), SOUND_FOLDER + "swhite_hit4"),
        (nameof(swhite_hit5), SOUND_FOLDER + "swhite_hit5"),
        (nameof(swhite_hit6), SOUND_FOLDER + "swhite_hit6"),
        (nameof(swhite_ready), SOUND_FOLDER + "swhite_ready"),
        (nameof(swhite_rotate), SOUND_FOLDER + "swhite_rotate"),
        (nameof(swhite_select), SOUND_FOLDER + "swhite_select"),
        (nameof(swood1), SOUND_FOLDER + "swood1"),
        (nameof(swood2), SOUND_FOLDER + "swood2"),
        (nameof(swood3), SOUND_FOLDER + "swood3"),
        (nameof(vortel_line), SOUND_FOLDER + "svortelline"),
        (nameof(reinforcement), SOUND_FOLDER + "sreinforcement"),
        (nameof(sure), SOUND_FOLDER + "ssure"),
        (nameof(noMoreCoins), SOUND_FOLDER + "snoMoreCoins"),
    ];

    /// <summary>Every entry's resource path, in loading order.</summary>
    public static IReadOnlyList<string> EntryPaths { get; } = entries.Select(e => e.path).ToArray();

    private static readonly Dictionary<string, FieldInfo> entryFields =
        entries.ToDictionary(e => e.field, e => typeof(MusicSounds).GetField(e.field)!);

    public static GameObject? mVL_winter;
    public static GameObject? mVL_desert;
    public static GameObject? mVL_forest;
    public static GameObject? mVL_menu_01;
    public static GameObject? mVL_night;
    public static GameObject? mVL_aztec;

    public static GameObject? sball_rolling;
    public static GameObject? sbonus_1;
    public static GameObject? sbonus_2;
    public static GameObject? sbonus_3;
    public static GameObject? sbroke_concrete1;
    public static GameObject? sbroke_concrete2;
    public static GameObject? sbroke_glass1;
    public static GameObject? sbroke_glass2;
    public static GameObject? sbroke_wood1;
    public static GameObject? sbroke_wood2;
    public static GameObject? schubby_fly;
    public static GameObject? schubby_hit1;
    public static GameObject? schubby_hit2;
    public static GameObject? schubby_hit3;
    public static GameObject? schubby_hit4;
    public static GameObject? schubby_hit5;
    public static GameObject? schubby_hit6;
    public static GameObject? schubby_ready;
    public static GameObject? schubby_select;
    public static GameObject? sconcrete1;
    public static GameObject? sconcrete2;
    public static GameObject? sconcrete3;
    public static GameObject? sexplosion;
    public static GameObject? sfox_die1;
    public static GameObject? sfox_die2;
    public static GameObject? sfox_die3;
    public static GameObject? sfox_die4;
    public static GameObject? sglass1;
    public static GameObject? sglass2;
    public static GameObject? sglass3;
    public static GameObject? shit_concrete;
    public static GameObject? shit_glass;
    public static GameObject? shit_ground;
    public static GameObject? shit_wood;
    public static GameObject? slevel_complete;
    public static GameObject? slevel_failed;
    public static GameObject? smenu_click;
    public static GameObject? smodry_fly;
    public static GameObject? smodry_hit1;
    public static GameObject? smodry_hit2;
    public static GameObject? smodry_hit3;
    public static GameObject? smodry_hit4;
    public static GameObject? smodry_hit5;
    public static GameObject? smodry_hit6;
    public static GameObject? smodry_ready;
    public static GameObject? smodry_select;
    public static GameObject? spilot_attack;
    public static GameObject? spilot_boom;
    public static GameObject? spilot_fly;
    public static GameObject? spilot_hit1;
    public static GameObject? spilot_hit2;
    public static GameObject? spilot_hit3;
    public static GameObject? spilot_hit4;
    public static GameObject? spilot_hit5;
    public static GameObject? spilot_hit6;
    public static GameObject? spilot_ready;
    public static GameObject? spilot_select;
    public static GameObject? spump;
    public static GameObject? srabbit_fly;
    public static GameObject? srabbit_launch;
    public static GameObject? sspeedy_fast;
    public static GameObject? sspeedy_fly;
    public static GameObject? sspeedy_hit1;
    public static GameObject? sspeedy_hit2;
    public static GameObject? sspeedy_hit3;
    public static GameObject? sspeedy_hit4;
    public static GameObject? sspeedy_hit5;
    public static GameObject? sspeedy_hit6;
    public static GameObject? sspeedy_ready;
    public static GameObject? sspeedy_select;
    public static GameObject? swhite_fly;
    public static GameObject? swhite_hit1;
    public static GameObject? swhite_hit2;
    public static GameObject? swhite_hit3;
    public static GameObject? swhite_hit4;
    public static GameObject? swhite_hit5;
    public static GameObject? swhite_hit6;
    public static GameObject? swhite_ready;
    public static GameObject? swhite_rotate;
    public static GameObject? swhite_select;
    public static GameObject? swood1;
    public static GameObject? swood2;
    public static GameObject? swood3;

    public static GameObject? vortel_line;
    public static GameObject? reinforcement;
    public static GameObject? sure;
    public static GameObject? noMoreCoins;
}
