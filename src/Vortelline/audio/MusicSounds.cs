namespace Vortelline.Audio;

/// <summary>
/// Music and sound effects for the whole game. The catalogue object lives in the first scene and survives
/// every load; it keeps the music volume in step with the music switch and volume and counts down the click cool-down.
/// A sound effect plays as a copy of its template that removes itself; music plays through one current object.
/// What the player keeps between scenes lives in the session (<see cref="SoundPlayerState"/>).
/// </summary>
public partial class MusicSounds : Behaviour
{
    private const string BootScene = "Boot";
    private const string MenuClick = "smenu_click";
    private const string MenuMusic = "mVL_menu_01";
    private const string MenuMusicObject = "mVL_menu_01(tv)";
    private const int ClickCooldown = 3;

    private static SoundPlayerState State => Session.Current.Sounds;

    /// <summary>Names of the sound effects started since the run began, in order.</summary>
    public static IReadOnlyList<string> StartedSounds => State.StartedSounds;

    /// <summary>The entry name of the music now playing, or null.</summary>
    public static string? CurrentMusicName => State.CurrentMusic is { IsDestroyed: false } ? State.CurrentMusicName : null;

    public override void Awake()
    {
        GameObject.Transform.SetParent(null);
        GameObject.SurvivesSceneLoad = true;
        if (State.Owner != null)
        {
            Scene.Destroy(GameObject);
        }
        else
        {
            State.Owner = this;
            LoadAllMusicAndSounds();
        }
        State.MenuClickCooldown = 0;
    }

    public override void Update()
    {
        if (Scene.ActiveScene == BootScene) return;
        ApplyMusicSwitch();
        if (State.MenuClickCooldown >= 0) State.MenuClickCooldown--;
    }

    // A catalogue removed with its scene lets a later one take over instead of leaving.
    public override void OnDestroy()
    {
        if (State.Owner == this) State.Owner = null;
    }

    /// <summary>Fills every entry from the resources; a missing or broken one stays empty.</summary>
    public static void LoadAllMusicAndSounds()
    {
        foreach ((string name, string path) in entries) templates[name] = Resources.LoadTemplate(path);
    }

    /// <summary>The entry of that name, or null when its template is missing or the name is not in the catalogue.</summary>
    public static GameObject? Entry(string name)
    {
        if (templates.TryGetValue(name, out GameObject? template)) return template;
        if (entries.Any(e => e.name == name)) return null;
        if (State.UnknownNames.Add(name)) Log.Info($"Sound entry \"{name}\" is not in the catalogue.");
        return null;
    }

    /// <summary>Plays a sound effect once, unless sound is off; a click within three frames of the last is dropped.</summary>
    public static void PlaySound(Scene scene, GameObject? template)
    {
        if (!Session.Current.Sound || template == null) return;
        if (template.Name == MenuClick)
        {
            if (State.MenuClickCooldown >= 0) return;
            State.MenuClickCooldown = ClickCooldown;
        }
        StartSound(scene, template);
    }

    public static void PlaySound(Scene scene, string entry) => PlaySound(scene, Entry(entry));

    /// <summary>A block-hit sound; at most two play at a time, and one beyond that is dropped.</summary>
    public static void PlayHitMaterial(Scene scene, GameObject? template)
    {
        if (!Session.Current.Sound || template == null) return;
        if (IsFree(State.HitSlot1)) State.HitSlot1 = StartSound(scene, template);
        else if (IsFree(State.HitSlot2)) State.HitSlot2 = StartSound(scene, template);
    }

    public static void PlayHitMaterial(Scene scene, string entry) => PlayHitMaterial(scene, Entry(entry));

    /// <summary>
    /// Makes the template the current music, from its beginning. The menu music survives scene loads and is
    /// left running when it already plays; any other music belongs to the current scene.
    /// </summary>
    public static void PlayMusic(Scene scene, GameObject? template)
    {
        if (template == null) return;
        GameObject? menuMusic = scene.Find(MenuMusicObject);
        if (template.Name == MenuMusic && menuMusic != null) return;
        EndMusic(menuMusic);
        // Two musics at once would only happen when a scene asks twice; the newer one wins.
        EndMusic(State.CurrentMusic);
        GameObject music = scene.Instantiate(template);
        State.CurrentMusic = music;
        if (template.Name == MenuMusic)
        {
            music.Name = MenuMusicObject;
            music.SurvivesSceneLoad = true;
        }
        State.CurrentMusicName = template.Name;
        // The switch applies from the first frame, not from the catalogue's next step.
        ApplyMusicSwitch();
        music.GetComponentInChildren<AudioSource>()?.Play();
    }

    public static void PlayMusic(Scene scene, string entry) => PlayMusic(scene, Entry(entry));

    /// <summary>Forgets every loaded template, for tests that load other resources.</summary>
    internal static void Unload() => templates.Clear();

    private static void ApplyMusicSwitch()
    {
        if (State.CurrentMusic is not { IsDestroyed: false } music) return;
        AudioSource? source = music.GetComponentInChildren<AudioSource>();
        if (source != null) source.Volume = PlayerSettings.MusicLevel(Session.Current);
    }

    private static GameObject StartSound(Scene scene, GameObject template)
    {
        GameObject copy = scene.Instantiate(template);
        AudioSource? source = copy.GetComponentInChildren<AudioSource>();
        if (source != null) source.Volume = template.GetComponentInChildren<AudioSource>()?.volume * PlayerSettings.SoundLevel(Session.Current) ?? 0f;
        if (source is { IsPlaying: false }) source.Play();
        State.StartedSounds.Add(template.Name);
        return copy;
    }

    private static bool IsFree(GameObject? slot) => slot == null || slot.IsDestroyed;

    private static void EndMusic(GameObject? music)
    {
        if (music == null || music.IsDestroyed) return;
        music.GetComponentInChildren<AudioSource>()?.Stop();
        music.Engine.Scene.Destroy(music);
    }
}
