using System.Globalization;

namespace Vortelline.Host;

/// <summary>The command line. Tests, tools and outside checks rely on these names: extend them, never change them.</summary>
public sealed class GameOptions
{
    public const int DefaultHeadlessFrames = 3600;

    public bool Headless { get; private set; }

    public int Story { get; private set; }

    public int Round { get; private set; }

    /// <summary>--story was given: a share code's own area does not replace it.</summary>
    public bool StoryGiven { get; private set; }

    /// <summary>--story or --round was given: the run starts straight in that round instead of at the splash.</summary>
    public bool StartsInRound { get; private set; }

    public string? LevelFile { get; private set; }

    /// <summary>A round's share code, played as the selected round as a level file is.</summary>
    public string? LevelCode { get; private set; }

    /// <summary>A recorded play to watch: its round, seed and window size replace the options'.</summary>
    public string? ReplayFile { get; private set; }

    /// <summary>Logic frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; private set; }

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public string? Screenshot { get; private set; }

    public string? DataDir { get; private set; }

    public int Seed { get; private set; }

    public string? InputFile { get; private set; }

    public string? StateJson { get; private set; }

    public bool CheckResources { get; private set; }

    /// <summary>Echo the whole log on the console, not only warnings and errors.</summary>
    public bool Verbose { get; private set; }
    /// <summary>The drawing quality for this run; null keeps the stored preference.</summary>
    public Quality? Quality { get; private set; }

    /// <summary>Open the window on the whole screen this run, whatever the stored setting says.</summary>
    public bool FullScreen { get; private set; }

    public bool Help { get; private set; }

    /// <summary>--play-worker: play rounds headless for a parent process, one job a line on stdin, one outcome a line on stdout.</summary>
    public bool PlayWorker { get; private set; }

    /// <summary>--version: print the game's version and exit.</summary>
    public bool Version { get; private set; }

    /// <summary>How the local advert service answers: a card ready, none ready, or every show failing.</summary>
    public AdvertMode Adverts { get; private set; } = AdvertMode.Ready;

    /// <summary>Which online services, where their folder is, and the faults injected into them.</summary>
    public ServicesOptions Services { get; } = new();

    public const string Usage =
        "usage: Vortelline [options]\n" +
        "  --headless            no window and no sound device\n" +
        "  --story N --round N   start straight in a round (0-based: areas 0-5, rounds 0-29, or 30 for an own round with --level-file or --level-code); without them the game opens at its splash\n" +
        "  --level-file PATH     play this level file as the selected round\n" +
        "  --level-code CODE     play the round of this share code as the selected round\n" +
        "  --replay FILE         watch a recorded play again: its round, seed and window size, with its input\n" +
        "  --frames N            run N logic frames, then exit\n" +
        "  --size WxH            window (or virtual screen) size, default 1280x720\n" +
        "  --screenshot PATH     save the last drawn frame as PNG at exit\n" +
        "  --data-dir DIR        where the save folder and the log go\n" +
        "  --seed N              seed of the game's randomness\n" +
        "  --input FILE          scripted input: '<frame> down|move|up X Y' or '<frame> key NAME'\n" +
        "  --state-json PATH     write the game state as JSON at exit\n" +
        "  --check-resources     load every catalogue entry and report what is missing\n" +
        "  --verbose             echo the whole log on the console, not only warnings and errors\n" +
        "  --services KIND       online services: local (default), none or http://HOST:PORT (our server)\n" +
        "  --services-dir DIR    the services folder (identity and local cloud), default inside the data folder\n" +
        "  --services-latency MS hold every services answer back MS milliseconds of game time\n" +
        "  --services-fail WHAT  make signin, open, read, commit or all (comma-separated) services calls fail\n" +
        "  --quality auto|high|low  drawing quality for this run (auto: by the renderer)\n" +
        "  --fullscreen          open the window on the whole screen\n" +
        "  --adverts ready|unready|fail  the local advert service: a card ready (default), none ready, or every show failing\n" +
        "  --play-worker         play rounds headless for a parent (the editor's verdict): a JSON job a line on stdin, a JSON outcome a line on stdout\n" +
        "  --version             print the game's version and exit\n" +
        "  --help                this text";

    /// <summary>Parses the arguments; a <see cref="FormatException"/> names the first one that is wrong.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{arg} needs a value");
            switch (arg)
            {
                case "--headless": o.Headless = true; break;
                case "--story": o.Story = Number(arg, Value(), 0, VortelSave.Stories - 1); o.StartsInRound = o.StoryGiven = true; break;
                case "--round": o.Round = Number(arg, Value(), 0, VortelSave.Rounds); o.StartsInRound = true; break;
                case "--level-file": o.LevelFile = Value(); break;
                case "--level-code": o.LevelCode = Value(); break;
                case "--replay": o.ReplayFile = Value(); break;
                case "--frames": o.Frames = Number(arg, Value(), 0, int.MaxValue); break;
                case "--size": (o.Width, o.Height) = Size(Value()); break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--data-dir": o.DataDir = Value(); break;
                case "--seed": o.Seed = Number(arg, Value(), int.MinValue, int.MaxValue); break;
                case "--input": o.InputFile = Value(); break;
                case "--state-json": o.StateJson = Value(); break;
                case "--check-resources": o.CheckResources = true; break;
                case "--verbose": o.Verbose = true; break;
                case "--quality": o.Quality = QualityOf(Value()); break;
                case "--fullscreen": o.FullScreen = true; break;
                case "--adverts": o.Adverts = AdvertModeOf(Value()); break;
                case "--help" or "-h": o.Help = true; break;
                case "--version": o.Version = true; break;
                case "--play-worker": o.PlayWorker = true; break;
                case var _ when ServicesOptions.IsOption(arg): o.Services.Parse(arg, Value()); break;
                default: throw new FormatException($"unknown option {arg}");
            }
        }
        // The round after the last is where own rounds play, touching no shipped round's record; it has no level of its own.
        if (o.Round == VortelSave.Rounds && o.LevelFile == null && o.LevelCode == null)
            throw new FormatException($"--round takes a whole number from 0 to {VortelSave.Rounds - 1}, not \"{VortelSave.Rounds}\" ({VortelSave.Rounds} is an own round's place, with --level-file or --level-code)");
        if (o.LevelFile != null && o.LevelCode != null) throw new FormatException("--level-file and --level-code name two rounds; give one");
        if (o.ReplayFile != null && (o.LevelFile != null || o.LevelCode != null || o.InputFile != null))
            throw new FormatException("--replay brings its own round and input; it takes no --level-file, --level-code or --input");
        return o;
    }

    /// <summary>A share code's round stands in the code's area, unless --story names another.</summary>
    public void StandIn(int area)
    {
        if (!StoryGiven) Story = area;
    }

    /// <summary>The round, seed and screen of a play watched again.</summary>
    public void PlayAgain(PlayRecord play)
    {
        (Story, Round, Seed, Width, Height) = (play.Story, play.Round, play.Seed, play.Width, play.Height);
        StartsInRound = true;
    }

    private static int Number(string option, string text, int min, int max)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) || v < min || v > max)
            throw new FormatException($"{option} takes a whole number from {min} to {max}, not \"{text}\"");
        return v;
    }

    private static Quality QualityOf(string text) =>
        QualityNames.TryParse(text, out Quality q) ? q : throw new FormatException($"--quality takes auto, high or low, not \"{text}\"");

    private static AdvertMode AdvertModeOf(string text) => text switch
    {
        "ready" => AdvertMode.Ready,
        "unready" => AdvertMode.Unready,
        "fail" => AdvertMode.Fail,
        _ => throw new FormatException($"--adverts takes ready, unready or fail, not \"{text}\""),
    };

    private static (int, int) Size(string text)
    {
        string[] parts = text.Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < 64 || h < 64 || w > 16384 || h > 16384)
            throw new FormatException($"--size takes WIDTHxHEIGHT (64 to 16384 each), not \"{text}\"");
        return (w, h);
    }
}
