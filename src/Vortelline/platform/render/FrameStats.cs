using System.Diagnostics;

namespace Vortelline.Platform;

/// <summary>
/// What the run so far cost: frames drawn and logic frames run against wall time, where a drawn frame's
/// time went, and how frames are drawn. Zero until the host starts counting, so in-process runs stay equal.
/// </summary>
public static class FrameStats
{
    private static long started;
    private static long loopStarted;

    public static int DrawnFrames { get; private set; }

    public static int LogicFrames { get; private set; }

    /// <summary>Seconds from the process's start to the first presented frame; 0 before it.</summary>
    public static double FirstFrameSeconds { get; private set; }

    public static double LogicSeconds { get; private set; }

    public static double WorldSeconds { get; private set; }

    public static double UiSeconds { get; private set; }

    /// <summary>End of drawing: the rasteriser finishing, the multisample resolve, presenting and the event poll.</summary>
    public static double PresentSeconds { get; private set; }

    /// <summary>The drawing-quality setting of the run.</summary>
    public static Quality Setting { get; set; }

    public static DrawingChoice Choice { get; private set; }

    /// <summary>The world's scale in the last drawn frame; 1 without a window.</summary>
    public static float RenderScale { get; private set; } = 1f;

    /// <summary>The GL renderer of the window, null without one.</summary>
    public static string? Renderer { get; private set; }

    public static double WallSeconds => started == 0 ? 0 : Stopwatch.GetElapsedTime(started).TotalSeconds;

    /// <summary>
    /// Wall time of the frame loop from its first drawn frame (headless, from its first logic frame): without loading,
    /// opening the window and the first draw's uploads, so rates taken over it are the steady ones.
    /// </summary>
    public static double LoopSeconds => loopStarted == 0 ? 0 : Stopwatch.GetElapsedTime(loopStarted).TotalSeconds;

    public static void Start()
    {
        started = Stopwatch.GetTimestamp();
        loopStarted = 0;
        DrawnFrames = LogicFrames = 0;
        FirstFrameSeconds = LogicSeconds = WorldSeconds = UiSeconds = PresentSeconds = 0;
        Setting = Quality.Auto;
        Choice = new DrawingChoice(Msaa: false, Reduced: false);
        RenderScale = 1f;
        Renderer = null;
    }

    internal static void WindowOpened(DrawingChoice choice, string? renderer)
    {
        Choice = choice;
        Renderer = renderer;
    }

    public static void LoopStarts() => loopStarted = Stopwatch.GetTimestamp();

    public static void AddLogic(int frames, double seconds)
    {
        LogicFrames += frames;
        LogicSeconds += seconds;
    }

    internal static void AddDrawn(float renderScale, double world, double ui, double present)
    {
        if (started == 0) return;
        DrawnFrames++;
        if (DrawnFrames == 1)
        {
            FirstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
            loopStarted = Stopwatch.GetTimestamp();
        }
        RenderScale = renderScale;
        WorldSeconds += world;
        UiSeconds += ui;
        PresentSeconds += present;
    }
}
