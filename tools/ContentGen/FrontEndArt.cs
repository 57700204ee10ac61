/*
 * Gives the resource paths of the front end's pictures, so that templates such as EditorScenes
 * name a picture through a member instead of repeating its path. Fixed pictures are constants, and
 * those that differ by story or number are built by small methods from their argument. Nothing
 * here loads a picture or checks that it exists, so a wrong path still compiles.
 */
namespace Vortelline.ContentGen;

/// <summary>The pictures of the splash, the menus and the pause panel, by resource path (drawn by the picture generator).</summary>
internal static class FrontEndArt
{
    public const int Stories = 6;
    /// <summary>
    /// One fewer than Stories, so loops over round screens and loops over stories need different
    /// bounds.
    /// </summary>
    public const int StoriesWithRoundScreen = 5;
    public const int Rounds = 30;

    public const string StudioCard = "Menu/Boot/Studio";
    public const string Title = "Menu/Boot/Title";
    public const string MenuSplash = "Menu/Backgrounds/SplashTablet";
    public const string MainBackground = "Menu/Backgrounds/Main";
    public const string ChooseStoryBackground = "Menu/Backgrounds/ChooseStory";
    /// <summary>
    /// The story number is put in as given, with no range check: 2 gives
    /// "Menu/Backgrounds/Rounds2".
    /// </summary>
    public static string RoundsBackground(int story) => $"Menu/Backgrounds/Rounds{story}";
    public static string Area(int story) => $"Menu/Story/Story{story}";
    public const string StorySelector = "Menu/Story/Selector";
    public static string RoundButton(int story) => $"Menu/Rounds/Button{story}";
    /// <summary>
    /// Numbers below 1 fall back to the picture for 1, so 0 gives "Menu/Rounds/Number1". There is
    /// no upper limit: 31 gives "Number31", though Rounds is 30.
    /// </summary>
    public static string RoundNumber(int number) => $"Menu/Rounds/Number{Math.Max(1, number)}";
    public static string Carrot(int story) => $"Menu/Rounds/Carrot{story}";
    public static string Lock(int story) => $"Menu/Rounds/Lock{story}";
    public static string PageNext(int story) => $"Menu/Rounds/Next{story}";
    public static string PagePrevious(int story) => $"Menu/Rounds/Previous{story}";
    public static string RoundsBack(int story) => $"Menu/Rounds/Back{story}";
    public const string RoundSelector = "Menu/Rounds/Selector";
    public const string PagePlate = "Menu/Rounds/PagePlate";

    public const string Play = "Menu/Buttons/Play";
    public const string Home = "Menu/Buttons/Home";
    public const string SignIn = "Menu/Buttons/SignIn";
    public const string SignOut = "Menu/Buttons/SignOut";
    public const string Ranking = "Menu/Buttons/Ranking";
    public const string SwitchPlate = "Game/UI/Button";
    public const string SoundOn = "Game/UI/SoundOn";
    public const string SoundOff = "Game/UI/SoundOff";
    public const string MusicOn = "Game/UI/MusicOn";
    public const string MusicOff = "Game/UI/MusicOff";

    public const string PauseButton = "Game/UI/ButtonPause";
    public const string PausePanel = "Game/Pause/PausePanel";
    public const string PauseContinue = "Game/Pause/ButtonContinue";
    public const string PauseRestart = "Game/Pause/ButtonRestart";
    public const string PauseBack = "Game/Pause/ButtonMenu";
}
