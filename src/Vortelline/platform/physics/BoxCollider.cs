/*
 * Gives a physics body its box shape, made anew from extents and scale on each rebuild.
 */
using Jitter2.Collision.Shapes;

namespace Vortelline.Platform;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full extents before the object's scale.</summary>
    public Vector3 Size { get => size; set { size = value; Changed(); } }

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        // Abs keeps mirrored objects solid: size 1 at scale -2 gives 2, while a zero extent still
        // yields no shape.
        Vector3 s = Vector3.Abs(size * scale);
        if (!Positive(s.X) || !Positive(s.Y) || !Positive(s.Z)) return Invalid($"size {s}");
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
