using System.Numerics;
using Vortelline.Launcher;
using Vortelline.Level;

namespace Vortelline.Proving;

/// <summary>
/// Shots a player makes without a plan: arcs that pass through the structure, found from the launch speed the
/// launcher gives each kind and the scene's gravity (the flight's drag and spin are left out, as a player's
/// eye leaves them out).
/// </summary>
internal static class AimedShots
{
    public const int Count = 50;
    public const int Seed = 20261225;
    private const float Gravity = 9.81f;

    /// <summary>Steepest angle a player aims at the structure with; steeper shots are lobs, not aimed.</summary>
    private const float SteepestAim = 1.35f;

    /// <summary>First shots aimed at random points of the structure's area (its loose blocks and foxes), from a fixed seed.</summary>
    public static List<Shot> AtStructure(LevelFile level, int story, int round)
    {
        var targets = level.Items.Where(i => i.StaticFlag == 0 && i.Mat != LevelMaterial.Carrot).Select(Position).ToList();
        int mat = level.Bunnies.Count > 0 ? level.Bunnies[0].Mat : BunnyKinds.Blue.Code;
        var shots = new List<Shot>();
        if (targets.Count == 0) return shots;
        Vector2 low = new(targets.Min(t => t.X), targets.Min(t => t.Y));
        Vector2 high = new(targets.Max(t => t.X), targets.Max(t => t.Y));
        var random = new Random(Seed + 1000 * story + round);
        for (int tries = 0; shots.Count < Count && tries < 100 * Count; tries++)
        {
            var target = new Vector2(low.X + (high.X - low.X) * (float)random.NextDouble(), low.Y + (high.Y - low.Y) * (float)random.NextDouble());
            float angle = SteepestAim * (float)random.NextDouble();
            if (Through(level, mat, target, angle) is Shot s) shots.Add(s);
        }
        return shots;
    }

    /// <summary>The flattest arc at three quarters of full power or more that meets the leftmost fox; null when none reaches it.</summary>
    public static Shot? AtLeftmostFox(LevelFile level)
    {
        List<LevelRecord> foxes = level.Items.Where(i => i.Mat is >= LevelMaterial.Fox40 and <= LevelMaterial.Fox20).ToList();
        if (foxes.Count == 0 || level.Bunnies.Count == 0) return null;
        Vector2 fox = Position(foxes.MinBy(f => f.X));
        int mat = level.Bunnies[0].Mat;
        for (int a = 0; a <= 150; a++)
        {
            if (Through(level, mat, fox, a * 0.01f) is Shot s && s.Power >= 0.75f * Shot.PowerMax) return s;
        }
        return null;
    }

    public static Shot FullPowerFlat => new(0f, Shot.PowerMax, -1);

    /// <summary>One aim repeated for every bunny the round gives.</summary>
    public static List<Shot> EveryBunny(Shot aim, int given) => Enumerable.Repeat(aim, given).ToList();

    /// <summary>The shot at this angle whose arc meets the target, or null when no power that fires reaches it.</summary>
    public static Shot? Through(LevelFile level, int mat, Vector2 target, float angle)
    {
        (float sin, float cos) = MathF.SinCos(angle);
        Vector2 start = new Vector2(level.LauncherX, level.LauncherY) / LevelFile.UnitsPerSceneUnit + new Vector2(cos, sin);
        Vector2 d = target - start;
        // y = x tan a - g x² / (2 v² cos² a), solved for v.
        float rise = d.X * sin / cos - d.Y;
        if (d.X <= 0f || rise <= 0f) return null;
        float speed = MathF.Sqrt(Gravity * d.X * d.X / (2f * cos * cos * rise));
        float power = speed * 80f / (1.3f * BunnyKinds.Force(mat) * (BunnyKinds.PreviewCoefficient(mat) ?? 0.085f));
        if (power < Candidates.MinPower(mat) || power > Shot.PowerMax) return null;
        return new Shot(angle, power, -1);
    }

    private static Vector2 Position(LevelRecord r) => new Vector2(r.X, r.Y) / LevelFile.UnitsPerSceneUnit;
}
