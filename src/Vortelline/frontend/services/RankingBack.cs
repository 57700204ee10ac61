namespace Vortelline.Frontend;

/// <summary>The rankings' back button, and key B: back to the main screen.</summary>
public class RankingBack : SwitchGUIButton
{
    public override string Kind => ButtonKinds.RankingBack;

    protected override void ButtonUpdate()
    {
        if (Input.KeyDown(Key.B)) Leave(Scene, Session.Current);
    }

    protected override void OnTapped() => Leave(Scene, Session.Current);

    public static void Leave(Scene scene, Session session)
    {
        MusicSounds.PlaySound(scene, MenuSounds.Click);
        session.MenuPhaseRequest = MenuInit.MainPhase;
        scene.LoadScene(GameBoot.MenuScene);
    }
}
