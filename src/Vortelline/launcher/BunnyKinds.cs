namespace Vortelline.Launcher;

/// <summary>What the launcher knows of each bunny kind, by the record's material code.</summary>
public static class BunnyKinds
{
    /// <summary>The launch force of a kind the table does not know.</summary>
    public const float DefaultForce = 56.25f;

    private static readonly (int mat, float force, float coefficient, string fly, string ready)[] kinds =
    {
        (154, 43.125f, 0.085f, "smodry_fly", "smodry_ready"),
        (155, 131.25f, 0.026f, "spilot_fly", "spilot_ready"),
        (156, 75f, 0.054f, "sspeedy_fly", "sspeedy_ready"),
        (157, 93.75f, 0.036f, "swhite_fly", "swhite_ready"),
        (158, 187.5f, 0.022f, "schubby_fly", "schubby_ready"),
    };

    public static IEnumerable<int> Mats => kinds.Select(k => k.mat);

    public static float Force(int mat) => Find(mat)?.force ?? DefaultForce;

    /// <summary>Shot vector times this is the launch velocity; null for a kind that gets no preview.</summary>
    public static float? PreviewCoefficient(int mat) => Find(mat)?.coefficient;

    public static string? FlySound(int mat) => Find(mat)?.fly;

    public static string? ReadySound(int mat) => Find(mat)?.ready;

    private static (int mat, float force, float coefficient, string fly, string ready)? Find(int mat)
    {
        foreach (var k in kinds)
        {
            if (k.mat == mat) return k;
        }
        return null;
    }
}
