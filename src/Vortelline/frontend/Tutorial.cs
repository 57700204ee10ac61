namespace Vortelline.Frontend;

/// <summary>A tutorial page over the level; its close button starts play.</summary>
public class Tutorial : Behaviour
{
    /// <summary>The page's close button.</summary>
    public GameObject? back;

    /// <summary>The page shows <paramref name="tex"/>, its close button <paramref name="texBack"/>.</summary>
    public void SetUp(Texture? tex, Texture? texBack)
    {
        UiImage? page = GameObject.GetComponent<UiImage>();
        if (page != null) page.texture = tex;
        UiImage? button = back?.GetComponent<UiImage>();
        if (button != null) button.texture = texBack;
    }

    /// <summary>Closes the open page, as its button and the back key do: play starts.</summary>
    public static void Close()
    {
        if (GameInit.tutorial == null) return;
        SceneManager.Destroy(GameInit.tutorial);
        GameInit.tutorial = null;
        GameInit.gs = GameState.Play;
        MusicSounds.PlaySound("smenu_click");
    }
}
