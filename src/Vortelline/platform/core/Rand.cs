namespace Vortelline.Platform;

/// <summary>The game's one source of randomness, seeded so a scripted run repeats exactly.</summary>
public static class Rand
{
    private static Random random = new(0);

    /// <summary>The seed last given, which a recorded play names so that it can be watched in a fresh run.</summary>
    public static int LastSeed { get; private set; }

    public static void Seed(int seed)
    {
        LastSeed = seed;
        random = new Random(seed);
    }

    /// <summary>In [min, max).</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>In [min, max), integers.</summary>
    public static int Range(int min, int max) => random.Next(min, max);

    public static float Value => (float)random.NextDouble();
}
