namespace Vortelline.Platform;

/// <summary>A round block: a cylinder whose axis runs along the depth (z) axis.</summary>
public sealed class CylinderCollider : Collider
{
    public float radius = 0.5f;

    public float depth = 1f;
}
