namespace Vortelline.Frontend;

/// <summary>
/// The splash: the scene's first picture grows slowly for three seconds, then each picture of
/// <see cref="Tex"/> shows for 2.7 seconds with the title jingle, then the menu loads. It stands still
/// while the online services hold the game. After its first second a tap, a key or a pad button skips to the main screen.
/// </summary>
public class Boot : Behaviour
{
    public const float FirstPictureTime = 3f;
    public const float PictureTime = 2.7f;
    public const float GrowthPerFrame = 1.001f;

    /// <summary>Seconds shown before a press skips: a press that opened the game is not taken for a skip.</summary>
    public const float SkipAfter = 1f;

    /// <summary>The pictures after the scene's own, in order.</summary>
    public Texture[] Tex = [];

    /// <summary>Seconds left of the picture shown.</summary>
    public float Timer = FirstPictureTime;

    /// <summary>The next picture of <see cref="Tex"/>.</summary>
    public int TexId;

    /// <summary>Seconds the splash has run while the services let it.</summary>
    public float Shown;

    private UiImage? image;

    public override void Start()
    {
        image = GameObject.GetComponent<UiImage>();
        if (Tex.Length == 0) Scene.LoadScene(GameBoot.MenuScene);
    }

    public override void Update()
    {
        if (!Session.Current.ServicesReady) return;
        Shown += Time.DeltaTime;
        if (Shown > SkipAfter && Input.AnyPress)
        {
            // A player who skipped once does not want the menu's own splash either.
            Session.Current.MenuPhaseRequest = MenuInit.MainPhase;
            Scene.LoadScene(GameBoot.MenuScene);
            return;
        }
        if (Timer > 0f)
        {
            Timer -= Time.DeltaTime;
            if (TexId == 0) Transform.LocalScale *= GrowthPerFrame;
            return;
        }
        if (TexId >= Tex.Length)
        {
            Scene.LoadScene(GameBoot.MenuScene);
            return;
        }
        Transform.LocalScale = Vector3.One;
        if (image != null) image.texture = Tex[TexId];
        Timer = PictureTime;
        TexId++;
        MusicSounds.PlaySound(Scene, MenuSounds.TitleJingle);
    }
}
