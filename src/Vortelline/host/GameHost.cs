using System.Diagnostics;

namespace Vortelline.Host;

/// <summary>
/// Runs the game for a command line: headless as fast as the CPU allows, or in a window with logic at a
/// fixed 60 frames a second, catching up with a cap so a slow machine slows the game instead of spiralling.
/// </summary>
public static class GameHost
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitUsage = 2;

    private const int MaxCatchUpFrames = 4;

    public static int Run(GameOptions options)
    {
        if (!options.Headless && !options.CheckResources && !DisplayAvailable())
        {
            Console.Error.WriteLine("Vortelline needs a display to open its window (DISPLAY is not set); run with --headless to play without one.");
            return ExitUsage;
        }
        IInputSource? script = LoadScript(options.InputFile);
        if (options.InputFile != null && script == null) return ExitUsage;

        DataFolder.Use(options.DataDir);
        Log.OpenFile(Path.Combine(DataFolder.GameFolder, "log.txt"));
        try
        {
            if (options.CheckResources) return ResourceCheck.Run();
            return Play(options, script);
        }
        finally
        {
            Log.CloseFile();
        }
    }

    private static int Play(GameOptions options, IInputSource? script)
    {
        var screen = new Vector2(options.Width, options.Height);
        if (!options.Headless && !Window.Open(options.Width, options.Height, "Vortelline"))
        {
            Console.Error.WriteLine("Vortelline could not open its window.");
            return ExitFailure;
        }
        IInputSource input = script ?? (options.Headless ? new ScriptedInput(Array.Empty<InputEvent>()) : new RaylibInput());
        Engine.Reset(options.Headless, input, options.Seed, screen);
        var session = new Session();
        if (options.StartsInRound || options.LevelFile != null) GameBoot.StartRound(session, options.Story, options.Round, options.LevelFile);
        else GameBoot.StartAtSplash(session);

        if (options.Headless) RunHeadless(options.Frames ?? GameOptions.DefaultHeadlessFrames);
        else RunWindow(options.Frames, lockstep: options.Frames.HasValue || script != null);

        if (options.Screenshot != null)
        {
            if (options.Headless) Log.Info("A screenshot needs a window; none was taken.");
            else if (!SceneRenderer.SaveScreenshot(options.Screenshot)) Log.Error($"Screenshot \"{options.Screenshot}\" could not be written.");
        }
        if (options.StateJson != null) StateFile.Write(options.StateJson);
        Platform.Audio.Close();
        if (!options.Headless) Window.Close();
        return ExitOk;
    }

    private static void RunHeadless(int frames)
    {
        for (int i = 0; i < frames; i++) Engine.Frame();
    }

    // Lockstep runs one logic frame a drawn frame, so a scripted run gives the same frames whatever the display's speed.
    private static void RunWindow(int? frames, bool lockstep)
    {
        var clock = Stopwatch.StartNew();
        double behind = 0;
        int done = 0;
        while (!Window.ShouldClose && (frames == null || done < frames))
        {
            Window.ToggleFullScreenOnKeys();
            Input.ScreenSize = Window.Size;
            int steps;
            if (lockstep)
            {
                steps = 1;
            }
            else
            {
                behind += clock.Elapsed.TotalSeconds;
                clock.Restart();
                steps = Math.Min((int)(behind / Time.FixedStep), MaxCatchUpFrames);
                behind = steps == MaxCatchUpFrames ? 0 : behind - steps * Time.FixedStep;
            }
            for (int i = 0; i < steps && (frames == null || done < frames); i++, done++) Engine.Frame();
            SceneRenderer.Draw();
        }
    }

    private static IInputSource? LoadScript(string? path)
    {
        if (path == null) return null;
        try
        {
            return ScriptedInput.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Console.Error.WriteLine($"Input script \"{path}\": {e.Message}");
            return null;
        }
    }

    private static bool DisplayAvailable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
