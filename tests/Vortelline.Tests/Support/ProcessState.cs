/*
 * Overwrites static state member by member, in place, so it gives no isolation between tests
 * running at the same time; call it before the code under test reads any of these values.
 */
namespace Vortelline.Tests.Support;

/// <summary>Puts every process-wide static back to how a new process finds it.</summary>
public static class ProcessState
{
    public static void Reset()
    {
        Log.ToStderr = false;
        Log.Reset();
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "resources");
        SceneManager.Reset();
        FsSaveData.ResetForTests();
        Prefs.ResetForTests();
        VortelSave.ResetForTests();
        CloudVariables.ResetForTests();
        PlayGamesScript.ResetForTests();
        PlayGamesScript.cancelInput = false;
        MusicSounds.ResetForTests();
        MenuInit.menuPhase = 999;
        MenuInit.menuPhaseRequest = 0;
        MenuInit.menuStory = 0;
        MenuInit.menuRound = 0;
        MenuInit.menuRoundPage = 0;
        MenuInit.sound = true;
        MenuInit.music = false;
        MenuInit.firstTime = false;
        // Points level loading back at Resources.LoadBytes, dropping whatever delegate an earlier
        // test assigned.
        GameInit.LevelSource = Resources.LoadBytes;
        GameInit.pause = false;
        GameInit.levelUnavailable = false;
        Vortelline.Platform.Time.TimeScale = 1f;
    }
}
