/*
 * Builds a physics sphere from the radius and the object's scale, calling Changed after a radius
 * write.
 */
using Jitter2.Collision.Shapes;

namespace Vortelline.Platform;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius { get => radius; set { radius = value; Changed(); } }

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        Vector3 a = Vector3.Abs(scale);
        // A sphere stays round, so the largest absolute scale wins: radius 0.5 at (1, -3, 2) gives
        // 1.5.
        float r = radius * MathF.Max(a.X, MathF.Max(a.Y, a.Z));
        return Positive(r) ? new SphereShape(r) : Invalid($"radius {r}");
    }
}
