namespace Vortelline.Platform;

/// <summary>Keyframes for one property of one object of the animated tree.</summary>
public sealed class AnimationTrack
{
    /// <summary>Path of the target below the animated object ("" for the object itself).</summary>
    public string target = "";

    public TrackProperty property;

    /// <summary>Key times in seconds, ascending.</summary>
    public float[] times = Array.Empty<float>();

    /// <summary>One value a key; linear in between. Unused by picture tracks.</summary>
    public float[] values = Array.Empty<float>();

    /// <summary>Pictures of a picture track, one a key; each holds until the next key.</summary>
    public Texture[] pictures = Array.Empty<Texture>();

    /// <summary>The value at time t, holding the first and last keys outside their range.</summary>
    public float Sample(float t)
    {
        if (values.Length == 0) return 0f;
        int n = Math.Min(times.Length, values.Length);
        if (n == 0 || t <= times[0]) return values[0];
        for (int i = 1; i < n; i++)
        {
            if (t <= times[i])
            {
                float span = times[i] - times[i - 1];
                float f = span <= 0f ? 1f : (t - times[i - 1]) / span;
                return values[i - 1] + (values[i] - values[i - 1]) * f;
            }
        }
        return values[n - 1];
    }

    /// <summary>The index of the key in force at time t.</summary>
    public int KeyAt(float t)
    {
        int key = 0;
        for (int i = 0; i < times.Length; i++)
        {
            if (t >= times[i]) key = i;
        }
        return key;
    }
}
