namespace Vortelline.Frontend;

/// <summary>
/// The menu's choices. They outlive scene loads: they tell the level scene which round to load
/// and send the player back to the right menu screen afterwards.
/// </summary>
public class MenuInit
{
    public static int menuPhase = 999;
    public static int menuPhaseRequest;
    public static int menuStory;
    public static int menuRoundPage;
    public static int menuRound;
    public static bool sound = true;
    public static bool music;
    public static bool firstTime;
}
