/*
 * Holds the words that tell one sort of button from another in the reported list. A
 * SwitchGUIButton returns one as its Kind, and ScreenButton.Shown copies it into the entry with
 * the button's Index and object name. A button whose Kind is null, such as the Coin counter, is
 * left out of that list. Changing a value here changes what outside readers see, even though the
 * code still compiles.
 */
namespace Vortelline.Frontend;

/// <summary>The kinds of on-screen button as the state file names them; outside checks rely on these words.</summary>
public static class ButtonKinds
{
    public const string Play = "play";
    public const string Create = "create";
    public const string OwnRounds = "ownRounds";

    /// <summary>Followed by the action: "editorTest", "editorSave" and so on.</summary>
    public const string Editor = "editor";
    /// <summary>
    /// Compare whole words, not beginnings: "ownRound" also starts "ownRounds" and "ownRoundEdit",
    /// just as "round" starts "roundsBack".
    /// </summary>
    public const string OwnRound = "ownRound";
    public const string OwnRoundEdit = "ownRoundEdit";
    public const string OwnRoundsBack = "ownRoundsBack";
    public const string OwnRoundsPaste = "ownRoundsPaste";
    public const string OwnRoundsType = "ownRoundsType";
    public const string MusicSound = "musicSound";
    public const string Ranking = "ranking";
    public const string SignIn = "signIn";
    public const string RankingBack = "rankingBack";
    public const string StoryBack = "storyBack";
    public const string Story = "story";
    public const string RoundsBack = "roundsBack";
    public const string RoundsNext = "roundsNext";
    public const string RoundsPrevious = "roundsPrevious";
    public const string Round = "round";
    public const string Pause = "pause";
    public const string PauseContinue = "pauseContinue";
    public const string PauseRestart = "pauseRestart";
    public const string PauseBack = "pauseBack";
    public const string PauseTutorial = "pauseTutorial";
    public const string NextLevel = "nextLevel";
    public const string WatchAgain = "watchAgain";
    public const string SaveReplay = "saveReplay";
    public const string TutorialBack = "tutorialBack";
    /// <summary>
    /// MoveScreen sets its picture's alpha to 0 during a pause, the tutorial or the result screen,
    /// and ScreenButton.Shown then drops the entry.
    /// </summary>
    public const string Panning = "panning";
    /// <summary>
    /// Reported as enabled only if the pumping bunny's Order is above 1: at 2 there is place 1 to
    /// exchange with, at 1 there is none.
    /// </summary>
    public const string ChangeBunny = "changeBunny";
    public const string AddBunny = "addBunny";
    public const string Yes = "yes";
    public const string No = "no";
    public const string Advert = "advert";
    public const string InformationClose = "informationClose";
    public const string AdvertSkip = "advertSkip";
    public const string Settings = "settings";
    public const string SettingLess = "settingLess";
    public const string SettingMore = "settingMore";
    public const string SettingValue = "settingValue";
    public const string SettingsClose = "settingsClose";
    public const string ControlKey = "controlKey";
    public const string ControlsReset = "controlsReset";
    public const string ControlsBack = "controlsBack";
    public const string Quit = "quit";
    public const string QuitYes = "quitYes";
    public const string QuitNo = "quitNo";
    public const string Other = "other";
}
