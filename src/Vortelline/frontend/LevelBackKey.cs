namespace Vortelline.Frontend;

/// <summary>
/// The back key inside a level: it closes an open tutorial page, or else toggles the pause, and does nothing
/// while a result panel is up or input is held.
/// </summary>
public class LevelBackKey : Behaviour
{
    public override void Update()
    {
        if (Input.KeyDown(Key.Escape)) Handle();
    }

    public static void Handle()
    {
        if (PlayGamesScript.cancelInput) return;
        if (SceneManager.Find("LostTablet") != null || SceneManager.Find("WinTablet") != null) return;
        if (GameInit.tutorial != null)
        {
            Tutorial.Close();
            return;
        }
        MusicSounds.PlaySound("smenu_click");
        GameInit.pause = !GameInit.pause;
    }
}
