namespace Vortelline.Platform;

/// <summary>Playback of one clip: where it is, how fast it runs, whether it runs.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }

    public string Name => Clip.name;

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; set; }

    public float Length => Clip.Length;

    public float Speed { get; set; } = 1f;

    /// <summary>Time as a fraction of the length.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    public bool Playing { get; internal set; }
}
