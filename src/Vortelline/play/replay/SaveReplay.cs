namespace Vortelline.Play;

/// <summary>
/// "Save replay" on the win and lost panels (key E): the play just made as a replay file the player can keep or
/// send, played with --replay. Its word says "Saved" once it is written.
/// </summary>
public sealed class SaveReplay : SwitchGUIButton
{
    private PlayRecord? saved;

    public override string Kind => ButtonKinds.SaveReplay;

    public override bool CanPress =>
        Session.Current.LastPlay is PlayRecord play && play != saved && !Session.Current.OverlayBlocksInput
        && Scene.Find(LeaveRoundButton.QuestionName) == null;

    public override void OnEnable() => ShowLook();

    protected override void ButtonUpdate()
    {
        ShowLook();
        if (Input.KeyDown(Key.E)) Save();
    }

    protected override void OnTapped() => Save();

    private void Save()
    {
        if (!CanPress) return;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        PlayRecord play = Session.Current.LastPlay!;
        if (ReplayFile.Save(play) != null) saved = play;
    }

    private void ShowLook()
    {
        ActiveBtn.Set(GameObject, CanPress);
        UiText? word = GameObject.GetComponentInChildren<UiText>();
        if (word != null) word.text = saved != null && saved == Session.Current.LastPlay ? "Saved" : "Save replay";
    }
}
