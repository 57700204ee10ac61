namespace Vortelline.Tests.CloudSync;

/// <summary>
/// One start of the game, headless, in a data folder that outlives it (a later start is the same computer
/// again), with the services a test chooses. Frames are driven by the test.
/// </summary>
internal sealed class Computer : IDisposable
{
    private Computer(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    public static Computer Boot(string dataDir, Func<string, IGameServices?> services, IInputSource? input = null)
    {
        TestSession.Reset();
        DataFolder.Use(dataDir);
        var engine = new Engine(true, input ?? new ScriptedInput(Array.Empty<InputEvent>()), 0, new Vector2(1920, 1080));
        GameBoot.StartAtSplash(engine.Scene, new Session { Services = services(DataFolder.GameFolder) });
        return new Computer(engine);
    }

    /// <summary>Boots straight into a round, played by a script.</summary>
    public static Computer BootRound(string dataDir, Func<string, IGameServices?> services, int story, int round, string input, int seed, Vector2 screen)
    {
        TestSession.Reset();
        DataFolder.Use(dataDir);
        var engine = new Engine(true, ScriptedInput.Parse(input), seed, screen);
        GameBoot.StartRound(engine.Scene, new Session { Services = services(DataFolder.GameFolder) }, story, round, null);
        return new Computer(engine);
    }

    /// <summary>A start the test made itself, such as one straight into an own round.</summary>
    public static Computer Attach(Engine engine) => new(engine);

    public PlayGamesScript Link => PlayGamesScript.InScene(Engine.Scene) ?? throw new Xunit.Sdk.XunitException("no services object");

    public static Session Session => Session.Current;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame();
    }

    /// <summary>Runs until the condition holds, also waiting on the services' own threads; the frames it took.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 3000)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Engine.Frame();
            if (condition()) return i;
            if (PlayGamesScript.InScene(Engine.Scene)?.Busy > 0) Thread.Sleep(1);
        }
        throw new Xunit.Sdk.XunitException($"condition not met within {maxFrames} frames");
    }

    public void ToMainScreen() => RunUntil(() => Session.MenuPhase == MenuInit.MainPhase);

    /// <summary>Signs in from the main screen and waits until the cloud record is merged.</summary>
    public void SignIn()
    {
        Link.SignIn();
        RunUntil(() => PlayGamesScript.IsSignedIn && Session.ServicesReady && Link.Busy == 0);
    }

    /// <summary>A balance change as a won round makes it, then the frames until the services are done with it.</summary>
    public void Earn(int coins)
    {
        var holder = new GameObject("Coins");
        holder.AddComponent<CloudVariables>();
        Engine.Scene.Add(holder);
        Coin.AddCoins(Engine.Scene, coins);
        RunUntil(() => Link.Busy == 0);
    }

    public void Dispose()
    {
        Engine.Dispose();
        DataFolder.Use(null);
    }
}
