/*
 * Turns a tap into a click sound and a scene change, unless an overlay blocks input.
 */
namespace Vortelline.Frontend;

/// <summary>The main screen's ranking button: opens the rankings.</summary>
public class MenuButtonRanking : SwitchGUIButton
{
    public override string Kind => ButtonKinds.Ranking;

    public override bool CanPress => !Session.Current.OverlayBlocksInput;

    protected override void OnTapped()
    {
        // Repeats CanPress's test, so a blocked tap neither clicks nor changes scene.
        if (Session.Current.OverlayBlocksInput) return;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        Scene.LoadScene(PlayGamesScript.RankingScene);
    }
}
