using Jitter2.Collision.Shapes;

namespace Vortelline.Platform;

/// <summary>A round block: a cylinder whose axis runs along the depth (z) axis.</summary>
public sealed class CylinderCollider : Collider
{
    // Jitter's cylinders stand along y; a quarter turn about x lays them along z.
    private static readonly Quaternion alongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private float radius = 0.5f;
    private float depth = 1f;

    public float Radius { get => radius; set { radius = value; Changed(); } }

    public float Depth { get => depth; set { depth = value; Changed(); } }

    internal override Quaternion ShapeRotation => alongZ;

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        Vector3 a = Vector3.Abs(scale);
        float r = radius * MathF.Max(a.X, a.Y);
        float d = depth * a.Z;
        if (!Positive(r) || !Positive(d)) return Invalid($"radius {r}, depth {d}");
        return new CylinderShape(d, r);
    }
}
