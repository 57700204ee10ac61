/*
 * Scales an item's hit points in up to two steps: first by its material's own factor, if it has
 * one, then by the first table row that fits the story, round, material code and form class.
 * GameInit.LoadLevel passes in points already multiplied by 0.8 and truncated, so each step works
 * on a whole number and merging the factors could shift results.
 */
namespace Vortelline.Level;

/// <summary>
/// The per-round hit-point factors. Every product is single precision and truncated toward zero;
/// the factors are the nearest floats, not doubles.
/// </summary>
public static class HitPointCorrection
{
    private static readonly int[] foxes = { 276, 277, 278 };

    private readonly record struct Row(int Story, int Round, int[]? Mats, int? FormClass, float Factor);

    /// <summary>
    /// A null material list or form class matches everything. Only the first fitting row applies,
    /// so a narrow row must precede a broader one for the same round.
    /// </summary>
    private static readonly Row[] rows =
    {
        new(0, 8, foxes, null, 30f),
        new(2, 6, foxes, null, 20f),
        new(2, 0, new[] { 2 }, null, 0.001f),
        new(3, 2, new[] { 278 }, null, 25f),
        new(3, 0, new[] { 2 }, 2, 0.3f),
        new(3, 11, new[] { 0, 1 }, null, 3f),
        new(3, 11, new[] { 2 }, 0, 3f),
        new(3, 11, new[] { 2 }, 2, 0.05f),
        new(3, 3, new[] { 0 }, null, 0.001f),
        new(3, 10, new[] { 2 }, null, 0.3f),
        new(3, 22, new[] { 2 }, null, 0.3f),
        new(3, 25, new[] { 0 }, null, 0.4f),
        new(3, 25, new[] { 1 }, null, 2f),
        new(3, 25, new[] { 276 }, null, 0.3f),
        new(3, 26, new[] { 1 }, 0, 3f),
        new(3, 15, new[] { 2 }, 2, 0.3f),
        new(3, 29, new[] { 1, 2 }, 2, 0.2f),
        new(4, 0, new[] { 0 }, null, 5f),
        new(4, 6, null, null, 0.4f),
        new(4, 7, new[] { 2 }, 2, 0.4f),
        new(4, 1, new[] { 2 }, 2, 0.1f),
        new(4, 2, null, 2, 0.1f),
        new(4, 16, new[] { 0 }, null, 3f),
        new(4, 3, null, 2, 0.3f),
        new(4, 28, null, 1, 0.3f),
    };

    public static int Apply(int hp, int mat, int formClass, int story, int round)
    {
        // Wood of 6000 arrives as 4800 and becomes 3600 here; story 4, round 0 then makes it
        // 18000.
        if (BlockMaterials.ByCode(mat)?.HitPointFactor is float factor) hp = Truncate(hp * factor);
        foreach (Row row in rows)
        {
            if (row.Story != story || row.Round != round) continue;
            if (row.Mats != null && Array.IndexOf(row.Mats, mat) < 0) continue;
            if (row.FormClass.HasValue && row.FormClass.Value != formClass) continue;
            // Truncation can reach zero: a factor of 0.001 turns 999 points into 0.
            return Truncate(hp * row.Factor);
        }
        return hp;
    }

    /// <summary>Toward zero, saturating where a float exceeds the int range instead of wrapping.</summary>
    public static int Truncate(float value)
    {
        // NaN fails both comparisons below, so it must be caught before the cast.
        if (float.IsNaN(value)) return 0;
        if (value >= int.MaxValue) return int.MaxValue;
        if (value <= int.MinValue) return int.MinValue;
        return (int)value;
    }
}
