namespace Vortelline.Frontend;

/// <summary>The pause panel's "?" button: the round's tutorial page again, over the paused round. Only rounds with a page show it.</summary>
public class PauseTutorial : SwitchGUIButton
{
    public override string Kind => ButtonKinds.PauseTutorial;

    public override bool CanPress => !Session.Current.OverlayBlocksInput;

    public override void Start()
    {
        Round? round = Round.InScene();
        if (round == null || !GameInit.HasTutorial(round.Story, round.Number)) GameObject.SetActive(false);
    }

    protected override void OnTapped()
    {
        Round? round = Round.InScene();
        if (!CanPress || round == null || !round.Paused) return;
        if (GameInit.ShowTutorial(round, round.Phase)) MusicSounds.PlaySound(Scene, MenuSounds.Click);
    }
}
