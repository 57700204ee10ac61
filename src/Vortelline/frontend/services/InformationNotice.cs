namespace Vortelline.Frontend;

/// <summary>
/// The small panel "Information" that tells the player something (that the cloud data was loaded) and waits
/// for its OK button or the back key. While it shows, the menu's buttons ignore presses.
/// </summary>
public static class InformationNotice
{
    public const string PanelName = "Information";
    public const string TextName = "Information_txt";
    public const string CloudLoadedText = "Signed in: your coins now travel with your account.";

    /// <summary>The panel of the current scene, shown or hidden.</summary>
    private static GameObject? Panel => SceneManager.FindIncludingInactive(PanelName);

    public static bool IsShown => Panel is { ActiveInHierarchy: true };

    /// <summary>Shows <paramref name="message"/>; a scene without the panel shows nothing.</summary>
    public static void Show(string message)
    {
        GameObject? panel = Panel;
        if (panel == null) return;
        UiText? text = SceneManager.FindIncludingInactive(TextName)?.GetComponent<UiText>();
        if (text != null) text.text = message;
        panel.SetActive(true);
    }

    /// <summary>True when a shown panel was closed.</summary>
    public static bool Close()
    {
        if (!IsShown) return false;
        Panel!.SetActive(false);
        return true;
    }
}
