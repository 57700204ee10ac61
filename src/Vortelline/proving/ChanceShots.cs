namespace Vortelline.Proving;

/// <summary>First shots a player makes by chance: spread over every angle and every power that fires, from a fixed seed, the same each time.</summary>
internal static class ChanceShots
{
    public const int Count = 50;
    public const int Seed = 20240615;

    public static IEnumerable<Shot> First(int story, int round, int mat)
    {
        var random = new Random(Seed + 1000 * story + round);
        float min = Candidates.MinPower(mat);
        for (int i = 0; i < Count; i++)
        {
            // One shot in each fiftieth of the angle range, its power drawn freely: no part of the range is left out.
            float angle = Shot.AngleMax * (i + (float)random.NextDouble()) / Count;
            float power = min + (Shot.PowerMax - min) * (float)random.NextDouble();
            yield return new Shot(angle, power, -1);
        }
    }
}
