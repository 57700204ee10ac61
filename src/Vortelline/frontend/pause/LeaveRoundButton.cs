namespace Vortelline.Frontend;

/// <summary>
/// A button that leaves the round, with its key; on the pause panel and on the result panels. It is greyed
/// and refuses while the online services block input, and refuses while the extra-bunny question is open.
/// </summary>
public abstract class LeaveRoundButton : SwitchGUIButton
{
    public const string QuestionName = "question";

    protected abstract Key Shortcut { get; }

    /// <summary>The scene the button loads.</summary>
    protected abstract string Destination { get; }

    public override bool CanPress => MayLeave(Scene);

    /// <summary>Whether the round may be left now: not while the services hold input or the roster's question is open.</summary>
    public static bool MayLeave(Scene scene) => !Session.Current.OverlayBlocksInput && scene.Find(QuestionName) == null;

    public override void OnEnable() => ShowLook();

    protected override void ButtonUpdate()
    {
        ShowLook();
        if (Input.KeyDown(Shortcut)) Leave();
    }

    protected override void OnTapped() => Leave();

    /// <summary>Leaves the round; false when refused.</summary>
    public bool Leave() => LeaveFor(Scene, Destination);

    /// <summary>Leaves the round for <paramref name="destination"/>, as a button does; false when refused.</summary>
    public static bool LeaveFor(Scene scene, string destination)
    {
        if (!MayLeave(scene)) return false;
        MusicSounds.PlaySound(scene, MenuSounds.Click);
        Round? round = Round.InScene();
        if (round != null) round.Paused = false;
        scene.LoadScene(destination);
        return true;
    }

    private void ShowLook() => ActiveBtn.Set(GameObject, !Session.Current.OverlayBlocksInput);
}
