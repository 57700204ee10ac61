using System.Globalization;
using System.Numerics;
using Vortelline.Level;
using Vortelline.Proving;

namespace Vortelline.LevelTool.Check;

/// <summary>
/// Fixed blocks never fall, so one may float where nothing could hold it. A fixed block is held when it rests
/// on the ground or touches a fixed block that is held itself: a chain of fixed pieces down to the ground is a
/// post or a wall the player can see, a group of them touching only each other still hangs in the air.
/// </summary>
internal static class FixedSupport
{
    /// <summary>Gaps up to this (scene units) count as touching, as the level's rounding leaves them.</summary>
    public const float Touch = 0.05f;

    /// <summary>The fixed blocks that nothing holds, as "x, y" of their centres.</summary>
    public static List<string> Unheld(LevelFile level)
    {
        List<Vector2[]> blocks = level.Items.Where(i => i.StaticFlag != 0 && i.Mat != LevelMaterial.Carrot).Select(Outline).ToList();
        var held = new bool[blocks.Count];
        var queue = new Queue<int>();
        for (int i = 0; i < blocks.Count; i++)
        {
            if (blocks[i].Min(p => p.Y) > Touch) continue;
            held[i] = true;
            queue.Enqueue(i);
        }
        while (queue.Count > 0)
        {
            int i = queue.Dequeue();
            for (int j = 0; j < blocks.Count; j++)
            {
                if (held[j] || !Touching(blocks[i], blocks[j])) continue;
                held[j] = true;
                queue.Enqueue(j);
            }
        }
        return Enumerable.Range(0, blocks.Count).Where(i => !held[i]).Select(i => Centre(blocks[i])).ToList();
    }

    /// <summary>A block's corners in scene units; rounds and wedges by the square around them.</summary>
    public static Vector2[] Outline(LevelRecord r)
    {
        (float w, float h) = (BlockShape)r.Shape switch
        {
            BlockShape.Round20 => (40f, 40f),
            BlockShape.Round10 => (20f, 20f),
            BlockShape.Box40x40 or BlockShape.Wedge40 => (40f, 40f),
            BlockShape.Box20x20 or BlockShape.Wedge20 => (20f, 20f),
            BlockShape.Box10x10 => (10f, 10f),
            BlockShape.Box40x20 => (40f, 20f),
            BlockShape.Box20x10 => (20f, 10f),
            BlockShape.Box40x10 => (40f, 10f),
            BlockShape.Box80x10 => (80f, 10f),
            BlockShape.Box110x10 => (110f, 10f),
            _ => (10f, 10f),
        };
        var centre = new Vector2(r.X, r.Y) / LevelFile.UnitsPerSceneUnit;
        var half = new Vector2(w, h) / (2f * LevelFile.UnitsPerSceneUnit);
        (float sin, float cos) = MathF.SinCos(r.Angle);
        return new[] { new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y), new Vector2(half.X, half.Y), new Vector2(-half.X, half.Y) }
            .Select(p => centre + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos)).ToArray();
    }

    /// <summary>Two convex outlines touch when no edge's normal separates them by more than <see cref="Touch"/>.</summary>
    public static bool Touching(Vector2[] a, Vector2[] b)
    {
        foreach (Vector2[] shape in new[] { a, b })
        {
            for (int i = 0; i < shape.Length; i++)
            {
                Vector2 edge = shape[(i + 1) % shape.Length] - shape[i];
                Vector2 axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                (float minA, float maxA) = Project(a, axis);
                (float minB, float maxB) = Project(b, axis);
                if (minB - maxA > Touch || minA - maxB > Touch) return false;
            }
        }
        return true;
    }

    private static (float min, float max) Project(Vector2[] shape, Vector2 axis)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (Vector2 p in shape)
        {
            float d = Vector2.Dot(p, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
        return (min, max);
    }

    private static string Centre(Vector2[] outline)
    {
        Vector2 c = outline.Aggregate(Vector2.Zero, (s, p) => s + p) / outline.Length;
        return string.Create(CultureInfo.InvariantCulture, $"{c.X:0.#}, {c.Y:0.#}");
    }
}
