using Vortelline.Level;

namespace Vortelline.ContentGen;

/// <summary>
/// The 48 block templates: a root with the item behaviour and a physical child named like the template,
/// which carries the body, the collider, the contact handler and the look. Static blocks have no body.
/// </summary>
internal static class BlockTemplates
{
    private sealed record Material(string Word, string Item, float Density, string Texture, string Tint);

    private static readonly Material[] materials =
    {
        new("wood", "wood", 4f, "Game/Materials/Textures/Wood", "#ffffff"),
        new("ice", "ice", 6f, "Game/Materials/Textures/Ice", "#ffffffd8"),
        new("stone", "stone", 12f, "Game/Materials/Textures/Stone", "#ffffff"),
        new("static", "Static", 0f, "Game/Materials/Textures/Static", "#ffffff"),
    };

    public static void Write(Output output)
    {
        foreach (Material m in materials)
        {
            foreach (string size in VLItems.Sizes) output.Template(VLItems.BlockPath(m.Word, size), Block(m, size));
        }
    }

    private static Node Block(Material m, string size)
    {
        string name = VLItems.BlockPath(m.Word, size).Split('/')[^1];
        (float w, float h) = BlockShapes.Extent(size);
        Node physical = Node.Object(name);
        bool isStatic = m.Word == "static";
        if (!isStatic)
        {
            float mass = MathF.Max(0.3f, m.Density * BlockShapes.Area(size));
            physical.With("RigidBody", new { mass, angularDamping = 0.05f });
        }
        (string colliderType, object collider) = Collider(size, w, h, m.Word == "ice" ? 0.25f : 0.6f);
        physical.With(colliderType, collider);
        if (!isStatic) physical.With("ItemColHandler", new { itemMatType = m.Item });
        physical.With("MeshRenderer", Look(size, w, h, m.Texture, m.Tint));
        return Node.Object(name).With("ItemHandler", new { itemMatType = m.Item }).Child(physical);
    }

    private static (string type, object settings) Collider(string size, float w, float h, float friction)
    {
        if (BlockShapes.IsRound(size)) return ("CylinderCollider", new { radius = w / 2f, depth = BlockShapes.Depth, friction });
        if (BlockShapes.IsWedge(size)) return ("PolygonCollider", new { points = BlockShapes.WedgePoints(w), depth = BlockShapes.Depth, friction });
        return ("BoxCollider", new { size = new[] { w, h, BlockShapes.Depth }, friction });
    }

    private static object Look(string size, float w, float h, string texture, string tint)
    {
        if (BlockShapes.IsRound(size)) return new { mesh = "Cylinder", size = new[] { w, h, BlockShapes.Depth }, texture, color = tint, tiling = new[] { w, h } };
        if (BlockShapes.IsWedge(size)) return new { mesh = "Prism", size = new[] { w, h, BlockShapes.Depth }, points = BlockShapes.WedgePoints(w), texture, color = tint, tiling = new[] { w, h } };
        return new { mesh = "Box", size = new[] { w, h, BlockShapes.Depth }, texture, color = tint, tiling = new[] { MathF.Max(w, 0.25f), MathF.Max(h, 0.25f) } };
    }
}
