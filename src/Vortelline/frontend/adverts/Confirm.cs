namespace Vortelline.Frontend;

/// <summary>The OK button of a message box; its option says which box it closes. Every tap clicks.</summary>
public class Confirm : SwitchGUIButton
{
    public const string AdvertOption = "AdIAP";
    public const string LogInOption = "LogIn";

    /// <summary>The online services' message that the cloud data was loaded.</summary>
    public const string CloudLoadedMessage = "CloudLoaded";

    public string? Option;

    public override string Kind => ButtonKinds.InformationClose;

    protected override void OnTapped()
    {
        switch (Option)
        {
            case AdvertOption:
                InformationPanel.InScene?.Hide();
                break;
            case LogInOption:
                if (SceneManager.FindObjectOfType<PlayGamesScript>() != null) SceneManager.Find(CloudLoadedMessage)?.SetActive(false);
                break;
            default:
                Log.Error($"An OK button has no known option (\"{Option}\").");
                break;
        }
        MusicSounds.PlaySound(MenuSounds.Click);
    }
}
