namespace Vortelline.Platform;

/// <summary>A named clip: tracks over a length of time.</summary>
public sealed class AnimationClip
{
    public string name = "";

    /// <summary>Seconds; 0 takes the last key time of the tracks.</summary>
    public float length;

    public bool loop;

    public List<AnimationTrack> tracks = new();

    public float Length => length > 0f ? length : tracks.Select(t => t.times.Length == 0 ? 0f : t.times[^1]).DefaultIfEmpty(0f).Max();
}
