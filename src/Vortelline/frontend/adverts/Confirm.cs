namespace Vortelline.Frontend;

/// <summary>The OK button of a message box; its option says which box it closes. Every tap clicks.</summary>
public class Confirm : SwitchGUIButton
{
    public const string AdvertOption = "AdIAP";
    public const string LogInOption = "LogIn";

    public string? Option;

    public override string Kind => ButtonKinds.InformationClose;

    protected override void OnTapped()
    {
        switch (Option)
        {
            case AdvertOption:
                InformationPanel.InScene(Scene)?.Hide();
                break;
            case LogInOption:
                // The notice that the cloud data was loaded is shown in this same box.
                if (Scene.FindObjectOfType<PlayGamesScript>() != null) InformationPanel.InScene(Scene)?.Hide();
                break;
            default:
                Log.Error($"An OK button has no known option (\"{Option}\").");
                break;
        }
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
    }
}
