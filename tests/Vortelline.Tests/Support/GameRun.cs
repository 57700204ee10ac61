namespace Vortelline.Tests.Support;

/// <summary>
/// One headless run of the game as a fresh process would start it: real resources, a temporary data folder,
/// straight into a round or at the splash. Frames are driven by the test.
/// </summary>
public sealed class GameRun : IDisposable
{
    private GameRun(string dataDir) => DataDir = dataDir;

    public string DataDir { get; }

    /// <summary>The game being run; its clock, and the frames a test steps.</summary>
    public Engine Engine { get; private set; } = null!;

    public string SaveFile => Path.Combine(DataDir, "Vortelline", "GameData.dat");

    /// <summary>A step before the boot that puts <paramref name="save"/> in the data folder as the save file; nothing when it is null.</summary>
    public static Action<string> WithSave(byte[]? save) => dataDir =>
    {
        if (save == null) return;
        Directory.CreateDirectory(Path.Combine(dataDir, "Vortelline"));
        File.WriteAllBytes(Path.Combine(dataDir, "Vortelline", "GameData.dat"), save);
    };

    /// <summary>Boots into a round; <paramref name="level"/> replaces the round's level file, <paramref name="input"/> is a script.</summary>
    public static GameRun Start(int story, int round, byte[]? level = null, string? input = null, int seed = 0, Vector2? screen = null, Action<string>? beforeBoot = null) =>
        Start(story, round, input == null ? new ScriptedInput(Array.Empty<InputEvent>()) : ScriptedInput.Parse(input), level, seed, screen, beforeBoot);

    /// <summary>Boots into a round fed by <paramref name="source"/>, which may give what no script may, such as a point that is not a number.</summary>
    public static GameRun Start(int story, int round, IInputSource source, byte[]? level = null, int seed = 0, Vector2? screen = null, Action<string>? beforeBoot = null)
    {
        var run = new GameRun(Directory.CreateTempSubdirectory("vortelline-test-").FullName);
        TestSession.Reset();
        DataFolder.Use(run.DataDir);
        beforeBoot?.Invoke(run.DataDir);
        run.Engine = new Engine(true, source, seed, screen ?? new Vector2(1920, 1080));
        string? levelFile = null;
        if (level != null)
        {
            levelFile = Path.Combine(run.DataDir, "level.bytes");
            File.WriteAllBytes(levelFile, level);
        }
        GameBoot.StartRound(run.Engine.Scene, new Session(), story, round, levelFile);
        return run;
    }

    /// <summary>Boots as a plain run does: the splash, then the menus.</summary>
    public static GameRun StartAtSplash(IInputSource input, Vector2? screen = null, Action<string>? beforeBoot = null)
    {
        var run = new GameRun(Directory.CreateTempSubdirectory("vortelline-test-").FullName);
        TestSession.Reset();
        DataFolder.Use(run.DataDir);
        beforeBoot?.Invoke(run.DataDir);
        run.Engine = new Engine(true, input, 0, screen ?? new Vector2(1920, 1080));
        GameBoot.StartAtSplash(run.Engine.Scene, new Session());
        return run;
    }

    /// <summary>Boots as a plain run does and waits out the splash, to the main screen.</summary>
    public static GameRun StartAtMainScreen(IInputSource input, Action<string>? beforeBoot = null)
    {
        GameRun run = StartAtSplash(input, beforeBoot: beforeBoot);
        run.RunUntil(() => Session.Current.MenuPhase == MenuInit.MainPhase, 700);
        return run;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame();
    }

    /// <summary>Runs until the condition holds; the frames it took, or fails after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Engine.Frame();
            if (condition()) return i;
        }
        throw new Xunit.Sdk.XunitException($"condition not met within {maxFrames} frames");
    }

    public void Dispose()
    {
        Engine.Dispose();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
