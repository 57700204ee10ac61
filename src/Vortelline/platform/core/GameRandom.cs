namespace Vortelline.Platform;

/// <summary>An engine's one source of randomness, seeded so a scripted run repeats exactly.</summary>
public sealed class GameRandom
{
    private readonly Random random;

    public GameRandom(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>The seed it started from, which a recorded play names so that it can be watched in a fresh run.</summary>
    public int Seed { get; }

    /// <summary>In [min, max).</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>In [min, max), integers.</summary>
    public int Range(int min, int max) => random.Next(min, max);

    public float Value => (float)random.NextDouble();
}
