namespace Vortelline.Frontend;

/// <summary>
/// A page button of the round screen, in the look of the area, with its arrow key where no highlight takes the
/// arrows. A hidden button refuses the change, and so does a second change before the screen has refreshed.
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

    // Where the screen has a highlight, the arrows belong to it: it turns the page at its edge column, and a page turned
    // on every arrow would carry it off the round it moves to.
    protected override void ButtonUpdate()
    {
        if (Input.KeyDown(Arrow) && Scene.FindObjectOfType<MenuChooseLevelSelector>() == null) Turn();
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
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        return true;
    }
}
