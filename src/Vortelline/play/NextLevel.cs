using Vortelline.Persistence;

namespace Vortelline.Play;

/// <summary>The win panel's button to the next round of the story; key A does the same.</summary>
public class NextLevel : SwitchGUIButton
{
    public override void OnEnable() => ActiveBtn.Set(GameObject, !PlayGamesScript.cancelInput);

    protected override void ButtonUpdate()
    {
        ActiveBtn.Set(GameObject, !PlayGamesScript.cancelInput);
        if (Input.KeyDown(Key.A)) Next();
    }

    protected override void OnTapped() => Next();

    public static void Next()
    {
        if (PlayGamesScript.cancelInput) return;
        MenuInit.menuRound++;
        GameInit.pause = false;
        MusicSounds.PlaySound("smenu_click");
        SceneManager.LoadScene("Game");
    }
}
