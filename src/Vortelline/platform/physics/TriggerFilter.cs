using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vortelline.Platform;

/// <summary>
/// Notes overlaps that involve a trigger shape and keeps them from colliding; every other pair goes to the
/// filter that was there before and then has its normal laid into the play plane. Jitter calls it inside the
/// step; we step on one thread, so it takes no lock.
/// </summary>
internal sealed class TriggerFilter : INarrowPhaseFilter
{
    private readonly INarrowPhaseFilter? inner;
    private readonly HashSet<ulong> triggerShapes;

    public TriggerFilter(INarrowPhaseFilter? inner, HashSet<ulong> triggerShapes)
    {
        this.inner = inner;
        this.triggerShapes = triggerShapes;
    }

    /// <summary>Pairs of shape ids, smaller first, seen overlapping in the current step.</summary>
    public HashSet<(ulong, ulong)> Overlaps { get; } = new();

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (triggerShapes.Count > 0 && (triggerShapes.Contains(shapeA.ShapeId) || triggerShapes.Contains(shapeB.ShapeId)))
        {
            ulong a = shapeA.ShapeId, b = shapeB.ShapeId;
            Overlaps.Add(a < b ? (a, b) : (b, a));
            return false;
        }
        if (inner != null && !inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
        return PlaneContacts.Flatten(ref normal, ref penetration);
    }
}
