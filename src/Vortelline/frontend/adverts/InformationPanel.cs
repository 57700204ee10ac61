namespace Vortelline.Frontend;

/// <summary>The message box that tells the outcome of an advert; hidden by its OK button or the back key.</summary>
public class InformationPanel : Behaviour
{
    public const string PanelName = "Information";
    public const string TextName = "Information_txt";

    /// <summary>The box ("Information").</summary>
    public GameObject? Panel;

    /// <summary>Its message ("Information_txt").</summary>
    public UiText? Text;

    public override void Awake()
    {
        Panel ??= Scene.FindIncludingInactive(PanelName);
        Text ??= Scene.FindIncludingInactive(TextName)?.GetComponent<UiText>();
        Panel?.SetActive(false);
    }

    public bool IsShown => Panel != null && Panel.ActiveInHierarchy;

    public void Show(string message)
    {
        if (Text != null) Text.text = message;
        Panel?.SetActive(true);
    }

    public void Hide() => Panel?.SetActive(false);

    /// <summary>The panel of the scene, if there is one.</summary>
    public static InformationPanel? InScene(Scene scene) => scene.FindObjectOfType<InformationPanel>();

    /// <summary>The message shown now, or null while no panel is up.</summary>
    public static string? ShownText(Scene scene) => InScene(scene) is { IsShown: true } panel ? panel.Text?.text ?? "" : null;

    /// <summary>The back key: hides a shown panel, without a click; true when it did.</summary>
    public static bool HideOnBack(Scene scene)
    {
        InformationPanel? panel = InScene(scene);
        if (panel == null || !panel.IsShown) return false;
        panel.Hide();
        return true;
    }
}
