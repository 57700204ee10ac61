namespace Vortelline.Frontend;

/// <summary>
/// A page button of the round screen, in the look of the area, with its arrow key. A hidden button refuses
/// the change, and so does a second change before the screen has refreshed.
/// </summary>
public abstract class MenuChooseStoryRoundsPageButton : SwitchGUIButton
{
    /// <summary>The button's picture per story area.</summary>
    public Texture[] Story = [];

    protected abstract int Step { get; }

    protected abstract Key Arrow { get; }

    public override bool CanPress => !Session.Current.OverlayBlocksInput;

    public override void OnEnable()
    {
        UiImage? image = GameObject.GetComponent<UiImage>();
        Texture? picture = MenuChooseStoryRounds.ForStory(Story, Session.Current.Story);
        if (image != null && picture != null) image.texture = picture;
    }

    protected override void ButtonUpdate()
    {
        if (Input.KeyDown(Arrow)) Turn();
    }

    protected override void OnTapped()
    {
        if (!Session.Current.OverlayBlocksInput) Turn();
    }

    /// <summary>Turns the page; true when it changed.</summary>
    public bool Turn()
    {
        MenuChooseStoryRounds? screen = MenuChooseStoryRounds.Of(GameObject);
        Session session = Session.Current;
        int page = session.RoundPage + Step;
        if (!GameObject.ActiveInHierarchy || screen == null || screen.Restart || page < 0 || page >= MenuChooseStoryRounds.Pages) return false;
        session.RoundPage = page;
        screen.Restart = true;
        MusicSounds.PlaySound(MenuSounds.Click);
        return true;
    }
}
