namespace Vortelline.Play;

/// <summary>
/// "Watch again" on the win and lost panels (key W): the round plays back from its start as it was just
/// played. Greyed when there is no play to show, as after a bought bunny.
/// </summary>
public sealed class WatchAgain : SwitchGUIButton
{
    public override string Kind => ButtonKinds.WatchAgain;

    public override bool CanPress =>
        Session.Current.LastPlay != null && Session.Current.Playback == null && !Session.Current.OverlayBlocksInput
        && Scene.Find(LeaveRoundButton.QuestionName) == null;

    public override void OnEnable() => ActiveBtn.Set(GameObject, CanPress);

    protected override void ButtonUpdate()
    {
        ActiveBtn.Set(GameObject, CanPress);
        if (Input.KeyDown(Key.W)) Watch();
    }

    protected override void OnTapped() => Watch();

    private void Watch()
    {
        if (!CanPress) return;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        ReplayPlayback.Watch(Scene, Session.Current.LastPlay!, Input);
    }
}
