using System.Reflection;

namespace Vortelline.Audio;

/// <summary>
/// Music and sound effects for the whole game. The catalogue object lives in the first scene and survives
/// every load; it keeps the music volume in step with the music switch and counts down the click cool-down.
/// A sound effect plays as a copy of its template that removes itself; music plays through one current object.
/// </summary>
public partial class MusicSounds : Behaviour
{
    private const string BOOT_SCENE = "Boot";
    private const string MENU_CLICK = "smenu_click";
    private const string MENU_MUSIC = "mVL_menu_01";
    private const string MENU_MUSIC_OBJECT = "mVL_menu_01(tv)";
    private const int CLICK_COOLDOWN = 3;

    public static bool exists;

    public static GameObject? actualMusicTV;

    /// <summary>Frames left of the click cool-down; −1 or less lets a click play.</summary>
    public static int menuClick;

    public static GameObject? hit1TV;

    public static GameObject? hit2TV;

    private static readonly List<string> startedSounds = new();
    private static readonly HashSet<string> unknownNames = new();
    private static MusicSounds? owner;
    private static string? currentMusic;

    /// <summary>Names of the sound effects started since the run began, in order.</summary>
    public static IReadOnlyList<string> StartedSounds => startedSounds;

    /// <summary>The entry name of the music now playing, or null.</summary>
    public static string? CurrentMusicName => actualMusicTV is { IsDestroyed: false } ? currentMusic : null;

    public override void Awake()
    {
        GameObject.Transform.SetParent(null);
        GameObject.SurvivesSceneLoad = true;
        if (exists)
        {
            SceneManager.Destroy(GameObject);
        }
        else
        {
            exists = true;
            owner = this;
            LoadAllMusicAndSounds();
        }
        menuClick = 0;
    }

    public override void Update()
    {
        if (SceneManager.ActiveScene == BOOT_SCENE) return;
        ApplyMusicSwitch();
        if (menuClick >= 0) menuClick--;
    }

    // Only an engine reset removes the catalogue; the next one must then take over instead of leaving.
    public override void OnDestroy()
    {
        if (owner != this) return;
        owner = null;
        exists = false;
    }

    /// <summary>Fills every entry from the resources; a missing or broken one stays empty.</summary>
    public static void LoadAllMusicAndSounds()
    {
        foreach ((string field, string path) in entries) entryFields[field].SetValue(null, Resources.LoadTemplate(path));
    }

    /// <summary>The entry of that name, or null when its template is missing or the name is not in the catalogue.</summary>
    public static GameObject? Entry(string name)
    {
        if (entryFields.TryGetValue(name, out FieldInfo? field)) return (GameObject?)field.GetValue(null);
        if (unknownNames.Add(name)) Log.Info($"Sound entry \"{name}\" is not in the catalogue.");
        return null;
    }

    /// <summary>Plays a sound effect once, unless sound is off; a click within three frames of the last is dropped.</summary>
    public static void PlaySound(GameObject? template)
    {
        if (!MenuInit.sound || template == null) return;
        if (template.Name == MENU_CLICK)
        {
            if (menuClick >= 0) return;
            menuClick = CLICK_COOLDOWN;
        }
        StartSound(template);
    }

    public static void PlaySound(string entry) => PlaySound(Entry(entry));

    /// <summary>A block-hit sound; at most two play at a time, and one beyond that is dropped.</summary>
    public static void PlayHitMaterial(GameObject? template)
    {
        if (!MenuInit.sound || template == null) return;
        if (IsFree(hit1TV)) hit1TV = StartSound(template);
        else if (IsFree(hit2TV)) hit2TV = StartSound(template);
    }

    public static void PlayHitMaterial(string entry) => PlayHitMaterial(Entry(entry));

    /// <summary>
    /// Makes the template the current music, from its beginning. The menu music survives scene loads and is
    /// left running when it already plays; any other music belongs to the current scene.
    /// </summary>
    public static void PlayMusic(GameObject? template)
    {
        if (template == null) return;
        GameObject? menuMusic = SceneManager.Find(MENU_MUSIC_OBJECT);
        if (template.Name == MENU_MUSIC && menuMusic != null) return;
        EndMusic(menuMusic);
        // Two musics at once would only happen when a scene asks twice; the newer one wins.
        EndMusic(actualMusicTV);
        actualMusicTV = SceneManager.Instantiate(template);
        if (template.Name == MENU_MUSIC)
        {
            actualMusicTV.Name = MENU_MUSIC_OBJECT;
            actualMusicTV.SurvivesSceneLoad = true;
        }
        currentMusic = template.Name;
        // The switch applies from the first frame, not from the catalogue's next step.
        ApplyMusicSwitch();
        actualMusicTV.GetComponentInChildren<AudioSource>()?.Play();
    }

    public static void PlayMusic(string entry) => PlayMusic(Entry(entry));

    internal static void ResetForTests()
    {
        foreach (FieldInfo field in entryFields.Values) field.SetValue(null, null);
        exists = false;
        owner = null;
        actualMusicTV = null;
        menuClick = 0;
        hit1TV = null;
        hit2TV = null;
        startedSounds.Clear();
        currentMusic = null;
    }

    private static void ApplyMusicSwitch()
    {
        if (actualMusicTV is not { IsDestroyed: false }) return;
        AudioSource? source = actualMusicTV.GetComponentInChildren<AudioSource>();
        if (source != null) source.Volume = MenuInit.music ? 1f : 0f;
    }

    private static GameObject StartSound(GameObject template)
    {
        GameObject copy = SceneManager.Instantiate(template);
        AudioSource? source = copy.GetComponentInChildren<AudioSource>();
        if (source is { IsPlaying: false }) source.Play();
        startedSounds.Add(template.Name);
        return copy;
    }

    private static bool IsFree(GameObject? slot) => slot == null || slot.IsDestroyed;

    private static void EndMusic(GameObject? music)
    {
        if (music == null || music.IsDestroyed) return;
        music.GetComponentInChildren<AudioSource>()?.Stop();
        SceneManager.Destroy(music);
    }
}
