namespace Vortelline.Frontend;

/// <summary>A tutorial page over the level; its close button starts play, or returns to where the page was asked for.</summary>
public class Tutorial : Behaviour
{
    /// <summary>The page's close button.</summary>
    public GameObject? Back;

    /// <summary>The round's phase once the page closes.</summary>
    public GameState After = GameState.Play;

    /// <summary>The words over the page's picture.</summary>
    public UiText? Words;

    /// <summary>The tutorial rounds, each with its page's words in <see cref="Texts"/> at the same place.</summary>
    public int[] Rounds = [];

    public string[] Texts = [];

    /// <summary>Puts the words of round <paramref name="round"/>'s page over the picture; a round without words shows none.</summary>
    public void ShowWords(int round)
    {
        if (Words == null) return;
        int i = Array.IndexOf(Rounds, round);
        Words.text = i >= 0 && i < Texts.Length ? Texts[i] : "";
    }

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
        round.Scene.Destroy(round.TutorialPage);
        round.TutorialPage = null;
        round.Phase = after;
        MusicSounds.PlaySound(round.Scene, "smenu_click");
    }
}
