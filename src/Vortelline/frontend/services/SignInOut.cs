namespace Vortelline.Frontend;

/// <summary>
/// The main screen's sign-in button: signs in while signed out, signs out while signed in, and does nothing
/// while the services hold the game, a sign-in is unanswered or a panel is up. Its picture says which it would do.
/// </summary>
public class SignInOut : SwitchGUIButton
{
    /// <summary>Shown while signed out.</summary>
    public Texture? SignInPicture;

    /// <summary>Shown while signed in.</summary>
    public Texture? SignOutPicture;

    public override string Kind => ButtonKinds.SignIn;

    public override bool CanPress =>
        Session.Current.ServicesReady && !Session.Current.OverlayBlocksInput && PlayGamesScript.InScene(Scene) is not { SigningIn: true };

    public override void Start()
    {
        // A run without online services has nothing to sign in to.
        if (Session.Current.Services == null) GameObject.SetActive(false);
        else ShowState();
    }

    protected override void ButtonUpdate() => ShowState();

    protected override void OnTapped()
    {
        if (!CanPress) return;
        PlayGamesScript? services = PlayGamesScript.InScene(Scene);
        if (services == null) return;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        bool wasSignedIn = PlayGamesScript.IsSignedIn;
        services.SignIn();
        // Signed out on the story strip: it is built again, showing the balance left on this computer.
        if (wasSignedIn && Scene.ActiveScene == GameBoot.MenuScene && Session.Current.MenuPhase == MenuInit.StoryPhase)
            Scene.LoadScene(GameBoot.MenuScene);
    }

    private void ShowState()
    {
        UiImage? image = GameObject.GetComponent<UiImage>();
        Texture? picture = PlayGamesScript.IsSignedIn ? SignOutPicture : SignInPicture;
        if (image != null && picture != null) image.texture = picture;
    }
}
