namespace Vortelline.Platform;

/// <summary>
/// Draws a simple solid or a sprite at the object's transform. Solids are shaded by face so the front is
/// brightest, and carry the texture on their front and back; quads are alpha-blended pictures.
/// </summary>
public sealed class MeshRenderer : Component
{
    public MeshKind mesh = MeshKind.Box;

    /// <summary>Box: extents. Cylinder: x the diameter, z the depth. Quad: x and y. Prism: z the depth.</summary>
    public Vector3 size = Vector3.One;

    /// <summary>The prism's outline in local units, convex, in either winding.</summary>
    public Vector2[] points = Array.Empty<Vector2>();

    public Texture? texture;

    /// <summary>Multiplies the texture; alpha below 1 draws the object with the transparent ones.</summary>
    public Color color = Color.White;

    /// <summary>Texture repeats across a face.</summary>
    public Vector2 tiling = Vector2.One;

    /// <summary>Among transparent objects, higher orders draw later; equal orders draw far to near.</summary>
    public int sortOrder;

    public bool Visible { get; set; } = true;

    public bool IsTransparent => mesh == MeshKind.Quad || color.A < 1f;


    internal override void OnSceneEnter() => GameObject.Engine.Scene.Lists.Meshes.Enter(this);

    internal override void OnSceneLeave() => GameObject.Engine.Scene.Lists.Meshes.Leave(this);
}
