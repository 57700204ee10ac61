namespace Vortelline.Launcher;

/// <summary>The pump's look: the gauge, the handle, the nozzle turned to the aim, and the last shot's text.</summary>
public class Pump : Behaviour
{
    public static string? _stat;
    public static int menuStory;
    public static int menuRound;

    public GameObject? pumpa;
    public GameObject? pumpa1;
    public GameObject? pumpa2;
    public bool pumpSound;
}
