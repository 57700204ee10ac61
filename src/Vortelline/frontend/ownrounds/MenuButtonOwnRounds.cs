namespace Vortelline.Frontend;

/// <summary>The main screen's "Create" button, which opens the editor on a new round, and its "Own rounds" button.</summary>
public class MenuButtonOwnRounds : SwitchGUIButton
{
    public bool Creates;

    public override string Kind => Creates ? ButtonKinds.Create : ButtonKinds.OwnRounds;

    public override bool CanPress => !Session.Current.OverlayBlocksInput;

    protected override void OnTapped()
    {
        if (!CanPress) return;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        Session session = Session.Current;
        if (Creates) session.Editor = new EditorSession(EditorModel.Fresh(Math.Clamp(session.Story, 0, VortelSave.Stories - 1)));
        Scene.LoadScene(Creates ? EditorScreen.SceneName : OwnRoundsScreen.SceneName);
    }
}
