namespace Vortelline.Platform;

/// <summary>
/// A collision shape. It belongs to the nearest <see cref="RigidBody"/> on its object or an ancestor;
/// without one it is fixed scenery. Contacts are classified by the collider object's name.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Offset of the shape from the object's origin, in the object's local space.</summary>
    public Vector3 center;

    /// <summary>Reports overlaps to <see cref="ITriggerHandler"/> instead of colliding.</summary>
    public bool isTrigger;

    public float friction = 0.6f;

    public float restitution;

    /// <summary>The body this shape moves with, if any.</summary>
    public RigidBody? AttachedBody => GameObject.GetComponentInParent<RigidBody>();
}
