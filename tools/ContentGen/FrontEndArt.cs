namespace Vortelline.ContentGen;

/// <summary>The pictures of the splash, the menus and the pause panel, by resource path.</summary>
internal static class FrontEndArt
{
    public const int Stories = 6;
    public const int StoriesWithRoundScreen = 5;
    public const int Rounds = 30;

    public const string StudioCard = "Game/UI/Panel";
    public const string Title = "Game/UI/Panel";
    public const string MainBackground = "Game/Environment/Textures/Sky0";
    public const string ChooseStoryBackground = "Game/Environment/Textures/Sky1";
    public static string RoundsBackground(int story) => $"Game/Environment/Textures/Sky{story}";
    public static string Area(int story) => $"Game/Environment/Textures/Far{story}";
    public static string RoundButton(int story) => "Game/UI/Button";
    public static string RoundNumber(int number) => "Game/UI/Coin";
    public static string Carrot(int story) => "Game/Materials/Carrot/Textures/Carrot";
    public static string Lock(int story) => "Game/UI/CarrotSlot";
    public static string PageNext(int story) => "Game/UI/ButtonNext";
    public static string PagePrevious(int story) => "Game/UI/ButtonBack";
    public static string RoundsBack(int story) => "Game/UI/ButtonBack";

    public const string Play = "Game/UI/ButtonPlay";
    public const string Back = "Game/UI/ButtonBack";
    public const string SwitchPlate = "Game/UI/Button";
    public const string SoundOn = "Game/UI/SoundOn";
    public const string SoundOff = "Game/UI/SoundOff";
    public const string MusicOn = "Game/UI/MusicOn";
    public const string MusicOff = "Game/UI/MusicOff";

    public const string PauseButton = "Game/UI/ButtonPause";
    public const string PausePanel = "Game/UI/Panel";
    public const string PauseContinue = "Game/UI/ButtonPlay";
    public const string PauseRestart = "Game/UI/ButtonRestart";
    public const string PauseBack = "Game/UI/ButtonBack";
}
