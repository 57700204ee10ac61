namespace Vortelline.Cameras;

/// <summary>The panning button: while panning mode is on, drags move the camera and the launcher ignores the pointer.</summary>
public class MoveScreen : SwitchGUIButton
{
    public static bool cannotShot;

    public Texture? panningOff;
    public Texture? panningOn;

    private UiImage? picture;

    public override void Start()
    {
        picture = GameObject.GetComponent<UiImage>();
        cannotShot = false;
        if (picture != null) picture.texture = panningOff;
    }

    protected override void ButtonUpdate()
    {
        if (picture != null) picture.color = picture.color.WithAlpha(Available ? 1f : 0f);
    }

    protected override void OnTapped()
    {
        if (!Available) return;
        cannotShot = !cannotShot;
        if (picture != null) picture.texture = cannotShot ? panningOn : panningOff;
        MusicSounds.PlaySound("smenu_click");
    }

    private static bool Available => !GameInit.pause && GameInit.gs != GameState.Tutorial && GameInit.gs != GameState.ResultScreen;
}
