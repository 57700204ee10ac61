namespace Vortelline.Frontend;

/// <summary>One story area's button on the strip; a press that moves far before the release is a drag, not a choice.</summary>
public class MenuChooseStoryN : SwitchGUIButton
{
    /// <summary>Reference pixels the pointer may move between press and release.</summary>
    public const float StylusInaccuracy = 80f;

    public int StoryId;

    private Vector2 firstMouse;

    public override string Kind => ButtonKinds.Story;

    public override int Index => StoryId;

    public override bool CanPress => !Session.Current.OverlayBlocksInput;

    protected override void OnPressed() => firstMouse = Input.PointerPosition;

    protected override void OnTapped()
    {
        if (Session.Current.OverlayBlocksInput) return;
        float reach = StylusInaccuracy * UiLayout.Scale(Input.ScreenSize);
        if (Vector2.Distance(firstMouse, Input.PointerPosition) < reach) Select();
    }

    /// <summary>
    /// Chooses the area; the round screen opens on the first round after the last one completed. Round 0 is
    /// not looked at, so the choice is at least round 1. An area whose rounds do not ship yet is not chosen.
    /// </summary>
    public void Select()
    {
        if (!ShippedAreas.Has(StoryId)) return;
        Session session = Session.Current;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        session.Story = StoryId;
        int last = 0;
        for (int r = VortelSave.Rounds - 2; r >= 1; r--)
        {
            if (CarrotsOf(session, StoryId, r) < 0) continue;
            last = r;
            break;
        }
        session.Round = last + 1;
        session.RoundPage = (last + 1) / MenuChooseStoryRounds.RoundsPerPage;
        session.MenuPhaseRequest = MenuInit.RoundsPhase;
    }

    /// <summary>The record of a round; one outside the record counts as never completed.</summary>
    public static int CarrotsOf(Session session, int story, int round) =>
        story is >= 0 and < VortelSave.Stories && round is >= 0 and < VortelSave.Rounds ? session.Carrots[story, round] : -1;
}
