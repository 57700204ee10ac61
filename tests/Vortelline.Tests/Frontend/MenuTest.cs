namespace Vortelline.Tests.Frontend;

/// <summary>The shipped menu scene over a session a test prepares: the phase to open on, the carrot record.</summary>
public abstract class MenuTest : IDisposable
{
    protected readonly LiveInput Input = new();
    private readonly GameRun run;

    protected MenuTest()
    {
        run = GameRun.StartAtSplash(Input);
        for (int s = 0; s < VortelSave.Stories; s++)
        {
            for (int r = 0; r < VortelSave.Rounds; r++) Session.Carrots[s, r] = -1;
        }
    }

    protected Engine Engine => run.Engine;

    protected static Session Session => Session.Current;

    /// <summary>Opens the menu on <paramref name="phase"/>, as returning from a level does, and lets it settle.</summary>
    protected void OpenMenu(int phase, int story = 0, int round = 0)
    {
        Session.MenuStarted = true;
        // Only the first menu of a run opens on the splash; later ones come back from a level.
        Session.MenuPhase = phase == MenuInit.SplashPhase ? 999 : MenuInit.SplashPhase;
        Session.MenuPhaseRequest = phase;
        Session.Story = story;
        Session.Round = round;
        Session.StoryStripPosition = MenuChooseStoryMoving.PositionOf(story);
        Engine.Scene.LoadSceneNow(GameBoot.MenuScene);
        Frames(2);
    }

    /// <summary>The record: rounds 0 to <paramref name="last"/> of a story won with these carrots (repeating the last).</summary>
    protected static void Completed(int story, int last, params int[] carrots)
    {
        for (int r = 0; r <= last; r++) Session.Carrots[story, r] = carrots.Length == 0 ? 0 : carrots[Math.Min(r, carrots.Length - 1)];
    }

    protected void Frames(int count) => run.Frames(count);

    protected void Press(params Key[] keys)
    {
        Input.Keys(keys);
        Frames(3);
    }

    protected T Find<T>() where T : class => Engine.Scene.FindObjectOfType<T>() ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} shown");

    protected MenuChooseStoryRoundsRound Slot(int id) => Engine.Scene.FindObjectsOfType<MenuChooseStoryRoundsRound>().Single(r => r.Id == id);

    protected bool Shown(string name) => Engine.Scene.Find(name) != null;

    protected static int Clicks() => MusicSounds.StartedSounds.Count(s => s == "smenu_click");

    public void Dispose()
    {
        run.Dispose();
        GC.SuppressFinalize(this);
    }
}
