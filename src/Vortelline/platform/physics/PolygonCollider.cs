/*
 * Turns a flat outline into a convex prism for Jitter: CreateShape checks the scaled depth and the
 * points, lays each point down at both ends of the depth, and lets HasArea refuse a collapsed
 * outline before the point cloud is built.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vortelline.Platform;

/// <summary>A convex outline in the play plane, extruded along z (triangles and other prisms).</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>
    /// Holds the assigned array itself, so writing to an element does not call Changed; assigning
    /// Points does.
    /// </summary>
    private Vector2[] points = Array.Empty<Vector2>();
    private float depth = 1f;

    /// <summary>The outline in the object's x-y plane; a concave one collides as its convex hull.</summary>
    public Vector2[] Points { get => points; set { points = value ?? Array.Empty<Vector2>(); Changed(); } }

    public float Depth { get => depth; set { depth = value; Changed(); } }

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        // Half the scaled depth, centred on z = 0: depth 1 at scale.Z -2 gives 1, so vertices at
        // -1 and 1.
        float half = depth * MathF.Abs(scale.Z) * 0.5f;
        if (!Positive(half)) return Invalid($"depth {half * 2f}");
        if (points.Length < 3) return Invalid($"{points.Length} points");
        var vertices = new JVector[points.Length * 2];
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 p = points[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return Invalid($"point {p}");
            vertices[2 * i] = new JVector(p.X * scale.X, p.Y * scale.Y, -half);
            vertices[2 * i + 1] = new JVector(p.X * scale.X, p.Y * scale.Y, half);
        }
        if (!HasArea(scale)) return Invalid("the points enclose no area");
        return new PointCloudShape(vertices);
    }

    private bool HasArea(Vector3 scale)
    {
        float twiceArea = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = points[i], b = points[(i + 1) % points.Length];
            twiceArea += a.X * b.Y - b.X * a.Y;
        }
        // The shoelace sum is signed by winding, and mirroring flips it too, hence Abs. Scaling
        // multiplies each term by X * Y, so once here is enough: a sum of 1 at scale 0.0005 gives
        // 2.5e-7 and is refused.
        return MathF.Abs(twiceArea * scale.X * scale.Y) > 1e-6f;
    }
}
