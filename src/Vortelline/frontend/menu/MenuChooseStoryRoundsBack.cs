namespace Vortelline.Frontend;

/// <summary>The round screen's back button, in the look of the area: back to the story areas.</summary>
public class MenuChooseStoryRoundsBack : SwitchGUIButton
{
    /// <summary>The button's picture per story area.</summary>
    public Texture[] Story = [];

    public override string Kind => ButtonKinds.RoundsBack;

    public override bool CanPress => !Session.Current.OverlayBlocksInput;

    public override void OnEnable()
    {
        UiImage? image = GameObject.GetComponent<UiImage>();
        Texture? picture = MenuChooseStoryRounds.ForStory(Story, Session.Current.Story);
        if (image != null && picture != null) image.texture = picture;
    }

    protected override void OnTapped()
    {
        Session session = Session.Current;
        if (session.OverlayBlocksInput) return;
        session.MenuPhaseRequest = MenuInit.StoryPhase;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
    }
}
