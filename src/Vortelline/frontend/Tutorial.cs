namespace Vortelline.Frontend;

/// <summary>A tutorial page over the level; its close button starts play, or returns to where the page was asked for.</summary>
public class Tutorial : Behaviour
{
    /// <summary>The page's close button.</summary>
    public GameObject? Back;

    /// <summary>The round's phase once the page closes.</summary>
    public GameState After = GameState.Play;

    /// <summary>The page shows <paramref name="tex"/>, its close button <paramref name="texBack"/>.</summary>
    public void SetUp(Texture? tex, Texture? texBack)
    {
        UiImage? page = GameObject.GetComponent<UiImage>();
        if (page != null) page.texture = tex;
        UiImage? button = Back?.GetComponent<UiImage>();
        if (button != null) button.texture = texBack;
    }

    /// <summary>Closes the open page, as its button and the back key do: play starts, or a paused round's panel is back.</summary>
    public static void Close(Round? round)
    {
        if (round?.TutorialPage == null) return;
        GameState after = round.TutorialPage.GetComponent<Tutorial>()?.After ?? GameState.Play;
        SceneManager.Destroy(round.TutorialPage);
        round.TutorialPage = null;
        round.Phase = after;
        MusicSounds.PlaySound("smenu_click");
    }
}
