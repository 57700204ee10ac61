using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vortelline.Platform;

/// <summary>Ray queries against the bodies as the last step left them (bodies created since are included).</summary>
public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre solidOnly;
    private readonly DynamicTree.RayCastFilterPre anyCollider;

    /// <summary>The nearest collider, triggers left out, within <paramref name="maxDistance"/> along the ray.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit) => Raycast(ray, maxDistance, false, out hit);

    /// <summary>The nearest collider within <paramref name="maxDistance"/> along the ray, triggers too when asked.</summary>
    public bool Raycast(Ray ray, float maxDistance, bool includeTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!(maxDistance > 0f) || !(ray.Direction.LengthSquared() > 0f)) return false;
        ApplyStructureChanges();
        Vector3 direction = Vector3.Normalize(ray.Direction);
        JVector origin = ray.Origin.ToJitter();
        JVector jd = direction.ToJitter();
        float limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!world.DynamicTree.RayCast(origin, jd, limit, includeTriggers ? anyCollider : solidOnly, null,
                out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)) return false;
        if (proxy is not RigidBodyShape shape || ColliderOf(shape.ShapeId) is not Collider collider) return false;
        hit = new RaycastHit(collider, ray.Origin + direction * lambda, normal.ToNumerics(), lambda);
        return true;
    }
}
