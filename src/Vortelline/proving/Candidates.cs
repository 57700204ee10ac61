using Vortelline.Launcher;
using Vortelline.Level;

namespace Vortelline.Proving;

/// <summary>The shots tried for one bunny: a grid over angle and power, the ability's press frames, and refinements near good shots.</summary>
internal static class Candidates
{
    private static readonly int[] abilityFrames = [8, 18, 30, 45, 60];

    /// <summary>The lowest power that fires for this kind: the launcher fires a vector longer than its threshold.</summary>
    public static float MinPower(int mat) => OPump.FireThreshold * 80f / (1.3f * BunnyKinds.Force(mat)) + 1f;

    public static bool HasAbility(int mat) => BunnyKinds.ByCode(mat)?.Ability.ActsOnPress == true;

    public static IEnumerable<Shot> Grid(int mat, int angles, int powers)
    {
        float min = MinPower(mat);
        for (int a = 0; a < angles; a++)
        {
            float angle = Shot.AngleMax * (a + 0.5f) / angles;
            for (int p = 0; p < powers; p++)
            {
                float power = min + (Shot.PowerMax - min) * (p + 1) / powers;
                yield return new Shot(angle, power, -1);
                if (!HasAbility(mat) || (a + p) % 2 != 0) continue;
                foreach (int f in abilityFrames) yield return new Shot(angle, power, f);
            }
        }
    }

    /// <summary>Shots near a good one, finer than the grid: a step either way in angle, power and ability frame.</summary>
    public static IEnumerable<Shot> Near(Shot s, int mat, float angleStep, float powerStep)
    {
        float min = MinPower(mat);
        foreach (float da in new[] { -2f, -1f, 0f, 1f, 2f })
        {
            foreach (float dp in new[] { -2f, -1f, 0f, 1f, 2f })
            {
                if (da == 0f && dp == 0f) continue;
                float angle = Math.Clamp(s.Angle + da * angleStep, 0f, Shot.AngleMax);
                float power = Math.Clamp(s.Power + dp * powerStep, min, Shot.PowerMax);
                yield return s with { Angle = angle, Power = power };
            }
        }
        if (s.AbilityFrame < 0) yield break;
        foreach (int df in new[] { -6, -3, 3, 6 }) yield return s with { AbilityFrame = Math.Max(0, s.AbilityFrame + df) };
    }
}
