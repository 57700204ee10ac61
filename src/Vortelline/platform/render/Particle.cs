namespace Vortelline.Platform;

/// <summary>One particle of a <see cref="ParticleSystem"/>, in the system's simulation space.</summary>
public record struct Particle
{
    public Vector3 Position { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>Size at birth; the drawn size moves toward size × the system's end factor over the lifetime.</summary>
    public float Size { get; set; }

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }

    public float Age { get; set; }

    public float Lifetime { get; set; }

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Progress => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
