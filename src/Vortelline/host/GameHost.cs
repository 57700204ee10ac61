/*
 * Turns parsed options into one run of the game and its exit code. Run first checks what the
 * options name (display, input script, level, replay) and refuses a bad one before the data folder
 * is chosen or the log opened. Play then has Start build the engine, drives it with the headless
 * or the window loop, and writes the requested output. Both loops advance the game through
 * Engine.Frame and stop early once the session's QuitRequested is set. Level bytes read in Run
 * travel down to Start, where they decide how the game boots.
 */
using System.Diagnostics;

namespace Vortelline.Host;

/// <summary>
/// Runs the game for a command line: headless as fast as the CPU allows, or in a window with logic at a
/// fixed 60 frames a second of wall time, drawing as often as the machine manages in between.
/// </summary>
public static class GameHost
{
    public const int ExitOk = 0;
    /// <summary>
    /// The window did not open, or a screenshot or state file that was asked for could not be
    /// written.
    /// </summary>
    public const int ExitFailure = 1;
    /// <summary>
    /// The run was refused before it began: no display, or an input script, level, share code or
    /// replay that could not be used.
    /// </summary>
    public const int ExitUsage = 2;

    public static int Run(GameOptions options)
    {
        // A resource check passes without a display because it returns before Play, which opens
        // the window.
        if (!options.Headless && !options.CheckResources && DisplayProbe.WhyNoDisplay() is string why)
        {
            Console.Error.WriteLine($"Vortelline needs a display to open its window ({why}); run with --headless to play without one.");
            return ExitUsage;
        }
        IInputSource? script = LoadScript(options.InputFile);
        // LoadScript gives null both for no path and for a failed read, so the option tells the
        // two apart; the failure is already printed.
        if (options.InputFile != null && script == null) return ExitUsage;
        byte[]? level = null;
        if (options.LevelFile != null && (level = UserLevel.Load(options.LevelFile, out string? problem)) == null)
        {
            Console.Error.WriteLine(problem);
            return ExitUsage;
        }
        if (options.LevelCode != null)
        {
            // The pattern fails only without level bytes; a code without an area still matches,
            // and then the story stays as the options have it.
            if (LevelCode.TryDecodeRound(options.LevelCode, out string? codeProblem) is not (byte[] shared, var area))
            {
                Console.Error.WriteLine($"Vortelline: {codeProblem}");
                return ExitUsage;
            }
            level = shared;
            if (area is int a) options.StandIn(a);
        }

        PlayRecord? replay = null;
        if (options.ReplayFile != null)
        {
            if ((replay = ReplayFile.Read(options.ReplayFile, out string? replayProblem)) == null)
            {
                Console.Error.WriteLine($"Vortelline: replay \"{options.ReplayFile}\" {replayProblem}");
                return ExitUsage;
            }
            // Must come before Play, since Start takes the seed, size, story and round from the
            // options. It also sets StartsInRound, so a record whose level is null still opens its
            // round instead of the splash.
            options.PlayAgain(replay);
            level = replay.Level;
        }

        // The folder is set before GameFolder is read, here for the log and later for the
        // services.
        DataFolder.Use(options.DataDir);
        Log.OpenFile(Path.Combine(DataFolder.GameFolder, "log.txt"));
        try
        {
            if (options.CheckResources) return ResourceCheck.Run();
            return Play(options, script, level, replay);
        }
        finally
        {
            Log.CloseFile();
        }
    }

    private static int Play(GameOptions options, IInputSource? script, byte[]? level, PlayRecord? replay)
    {
        FrameStats.Start();
        // A script wins in either mode; without one, a headless run gets an empty event list and
        // only a window run reads live input.
        IInputSource input = script ?? (options.Headless ? new ScriptedInput(Array.Empty<InputEvent>()) : new RaylibInput());
        Engine engine = Start(options, input, level, replay, out bool opened);
        if (!opened)
        {
            Console.Error.WriteLine("Vortelline could not open its window.");
            // Start returns a loaded engine even when the window failed, so its audio still has to
            // be closed.
            engine.Audio.Close();
            return ExitFailure;
        }
        if (options.Headless) RunHeadless(engine, options.Frames ?? GameOptions.DefaultHeadlessFrames);
        else RunWindow(engine, options.Frames, lockstep: script != null);

        // What the caller asked to be written and was not makes the run a failure, though it played to its end.
        bool written = true;
        if (options.Screenshot != null)
        {
            if (options.Headless) Log.Warning($"A screenshot needs a window; \"{options.Screenshot}\" was not taken in a headless run.");
            else written = SceneRenderer.SaveScreenshot(engine, options.Screenshot);
        }
        // The state is written even after a failed screenshot, and &= keeps that earlier failure
        // in the result.
        if (options.StateJson != null) written &= StateFile.Write(engine.Scene, options.StateJson);
        engine.Audio.Close();
        if (!options.Headless) Window.Close();
        return written ? ExitOk : ExitFailure;
    }

    /// <summary>Loads the round and, unless headless, opens the window meanwhile; <paramref name="opened"/> is false when the window failed.</summary>
    private static Engine Start(GameOptions options, IInputSource input, byte[]? level, PlayRecord? replay, out bool opened)
    {
        Engine Load()
        {
            var engine = new Engine(options.Headless, input, options.Seed, new Vector2(options.Width, options.Height));
            var session = new Session
            {
                Adverts = new LocalAdvertService(options.Adverts),
                Services = options.Services.Create(DataFolder.GameFolder),
                DebugOverlay = options.Verbose,
                Playback = replay == null ? null : new ReplayPlayback(input, replay),
                ReplayTutorial = replay?.Tutorial,
            };
            // Level bytes come first, even without --story or --round: a level file alone plays as
            // story 0, round 0.
            if (level != null) GameBoot.StartRoundOf(engine.Scene, session, options.Story, options.Round, level);
            else if (options.StartsInRound) GameBoot.StartRound(engine.Scene, session, options.Story, options.Round, null);
            else GameBoot.StartAtSplash(engine.Scene, session);
            return engine;
        }
        if (options.Headless)
        {
            Engine headless = Load();
            FrameStats.Setting = options.Quality ?? QualityPreference.Read();
            opened = true;
            return headless;
        }
        // The round touches nothing of the window, so it loads on another thread while the window opens.
        Task<Engine> loading = Task.Run(() =>
        {
            Engine loaded = Load();
            SceneRenderer.PreparePictures(loaded.Scene);
            return loaded;
        });
        opened = Window.Open(options.Width, options.Height, "Vortelline", options.Quality);
        // Waits for the load even if the window failed, so no loading is left running and the
        // caller gets an engine to close. A fault in the load is rethrown here as itself.
        Engine engine = loading.GetAwaiter().GetResult();
        // The stored quality is known only once the round's preferences are loaded.
        FrameStats.Setting = options.Quality ?? QualityPreference.Read();
        opened = opened && Window.Settle(FrameStats.Setting);
        if (!opened) return engine;
        if (options.FullScreen || PlayerSettings.FullScreen) Window.SetFullScreen(true);
        return engine;
    }

    private static void RunHeadless(Engine engine, int frames)
    {
        FrameStats.LoopStarts();
        long start = Stopwatch.GetTimestamp();
        int done = 0;
        while (done < frames && !Session.Current.QuitRequested)
        {
            engine.Frame();
            done++;
        }
        FrameStats.AddLogic(done, Stopwatch.GetElapsedTime(start).TotalSeconds);
    }

    // Lockstep runs one logic frame a drawn frame, so a scripted run gives the same frames whatever the display's speed.
    private static void RunWindow(Engine engine, int? frames, bool lockstep)
    {
        var clock = new FrameClock();
        long last = Stopwatch.GetTimestamp();
        int done = 0;
        while (!Window.ShouldClose && !Session.Current.QuitRequested && (frames == null || done < frames))
        {
            if (Window.ToggleFullScreenOnKeys()) PlayerSettings.SetFullScreen(Window.IsFullScreen);
            engine.Input.ScreenSize = Window.Size;
            long now = Stopwatch.GetTimestamp();
            // At 60 frames a second, 0.05 s since the last pass makes 3 frames due, and a step
            // factor of 2 turns them into 6. Time too short for a frame is not lost: the clock
            // carries it to the next pass.
            int steps = (lockstep ? 1 : clock.Advance(Stopwatch.GetElapsedTime(last, now).TotalSeconds)) * ReplayPlayback.StepFactor(engine.Scene);
            last = now;
            if (steps == 0)
            {
                // Nothing moved since the last drawn frame: drawing it again would only burn the CPU.
                Window.Wait(clock.UntilNext);
                continue;
            }
            // Keeps a batch from overrunning the limit: with 100 frames asked, 98 done and 3 due,
            // only 2 run.
            if (frames != null) steps = Math.Min(steps, frames.Value - done);
            int ran = 0;
            while (ran < steps && !Session.Current.QuitRequested)
            {
                engine.Frame();
                ran++;
            }
            // Counts the frames that ran, not those due, as a quit can cut the batch short.
            done += ran;
            FrameStats.AddLogic(ran, Stopwatch.GetElapsedTime(now).TotalSeconds);
            SceneRenderer.Draw(engine);
        }
    }

    private static IInputSource? LoadScript(string? path)
    {
        if (path == null) return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
            return ScriptedInput.Read(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException or NotSupportedException)
        {
            // Only faults of opening, reading or parsing the script end here and become a usage
            // exit in Run; any other exception passes through.
            Console.Error.WriteLine($"Input script \"{path}\": {e.Message}");
            return null;
        }
    }
}
