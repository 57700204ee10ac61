namespace Vortelline.Frontend;

/// <summary>A tutorial page over the level; its close button (or the back key) starts play.</summary>
public class Tutorial : Behaviour
{
    /// <summary>The page's close button.</summary>
    public GameObject? back;

    /// <summary>The page picture and the close button's picture of this round.</summary>
    public void SetUp(Texture? tex, Texture? texBack)
    {
        _ = tex;
        _ = texBack;
    }
}
