namespace Vortelline.Platform;

/// <summary>Game time. One logic frame is always 1/60 s of game time; the time scale slows or stops it.</summary>
public static class Time
{
    public const float FixedStep = 1f / 60f;

    /// <summary>0 pauses physics and timed animation; 1 is normal speed.</summary>
    public static float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds of the current frame.</summary>
    public static float DeltaTime => FixedStep * TimeScale;

    /// <summary>Logic frames run since the process started, paused or not.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Game seconds since start, scaled.</summary>
    public static float GameTime { get; private set; }

    public static float UnscaledTime => FrameCount * FixedStep;

    internal static void Advance()
    {
        FrameCount++;
        GameTime += DeltaTime;
    }

    internal static void Reset()
    {
        TimeScale = 1f;
        FrameCount = 0;
        GameTime = 0f;
    }
}
