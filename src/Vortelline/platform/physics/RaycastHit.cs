namespace Vortelline.Platform;

/// <summary>Where a ray met a collider: the point, the surface normal there and the distance along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The body the collider moves with, if any.</summary>
    public RigidBody? Body => Collider.AttachedBody;

    public GameObject GameObject => Collider.GameObject;
}
