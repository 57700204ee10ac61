namespace Vortelline.Platform;

/// <summary>A convex outline in the play plane, extruded along z (triangles and other prisms).</summary>
public sealed class PolygonCollider : Collider
{
    public Vector2[] points = Array.Empty<Vector2>();

    public float depth = 1f;
}
