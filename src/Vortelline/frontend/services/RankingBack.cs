namespace Vortelline.Frontend;

/// <summary>The rankings' back button, and key B: back to the main screen.</summary>
public class RankingBack : SwitchGUIButton
{
    public override string Kind => ButtonKinds.RankingBack;

    protected override void ButtonUpdate()
    {
        if (Input.KeyDown(Key.B)) Leave(Session.Current);
    }

    protected override void OnTapped() => Leave(Session.Current);

    public static void Leave(Session session)
    {
        MusicSounds.PlaySound(MenuSounds.Click);
        session.MenuPhaseRequest = MenuInit.MainPhase;
        SceneManager.LoadScene(GameBoot.MenuScene);
    }
}
