namespace Vortelline.Platform;

/// <summary>An engine's game time. One logic frame is always 1/60 s of game time; the time scale slows or stops it.</summary>
public sealed class Clock
{
    public const float FixedStep = 1f / 60f;

    /// <summary>0 pauses physics and timed animation; 1 is normal speed.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime => FixedStep * TimeScale;

    /// <summary>Logic frames run since the engine started, paused or not.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Game seconds since start, scaled.</summary>
    public float GameTime { get; private set; }

    public float UnscaledTime => FrameCount * FixedStep;

    internal void Advance()
    {
        FrameCount++;
        GameTime += DeltaTime;
    }
}
