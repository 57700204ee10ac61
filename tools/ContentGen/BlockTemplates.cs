/*
 * Builds a node tree for each pairing of a material with a block size and hands it to the output
 * under the path from VLItems.BlockPath. Write runs the two loops, Block assembles the root and
 * its physical child, and AddCollider and AddLook pick the shape. All measures come from
 * BlockShapes, which reads them out of the size's name, so collider, mass and picture agree. The
 * materials table is the only shared data and is not changed here.
 */
using Vortelline.Level;

namespace Vortelline.ContentGen;

/// <summary>
/// The 48 block templates: a root with the item behaviour and a physical child named like the template,
/// which carries the body, the collider, the contact handler and the look. Static blocks have no body.
/// </summary>
internal static class BlockTemplates
{
    private sealed record Material(string Word, ItemMatType Item, float Density, string Texture, string Tint);

    /// <summary>
    /// One row a material. The density of the static row is not used, because Block works out a
    /// mass only for blocks that move.
    /// </summary>
    private static readonly Material[] materials =
    {
        new(BlockMaterials.Wood.Word, BlockMaterials.Wood.Type, 4f, "Game/Materials/Textures/Wood", "#ffffff"),
        new(BlockMaterials.Ice.Word, BlockMaterials.Ice.Type, 6f, "Game/Materials/Textures/Ice", "#ffffffd8"),
        new(BlockMaterials.Stone.Word, BlockMaterials.Stone.Type, 12f, "Game/Materials/Textures/Stone", "#ffffff"),
        new(BlockMaterials.StaticWord, ItemMatType.Static, 0f, "Game/Materials/Textures/Static", "#ffffff"),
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
        // The last word of the path names both the root and the physical child, so the two must be
        // told apart by their place in the tree.
        string name = VLItems.BlockPath(m.Word, size).Split('/')[^1];
        (float w, float h) = BlockShapes.Extent(size);
        Node physical = Node.Object(name);
        bool isStatic = m.Word == BlockMaterials.StaticWord;
        if (!isStatic)
        {
            // Mass is density times the front area, leaving depth out, and never below 0.3. A
            // wooden 40x40 is 1 by 1 units and weighs 4; a wooden 10x10 would come to 0.25 and is
            // raised to 0.3.
            float mass = MathF.Max(0.3f, m.Density * BlockShapes.Area(size));
            physical.With<RigidBody>((nameof(RigidBody.Mass), mass), (nameof(RigidBody.AngularDamping), 0.05f));
        }
        AddCollider(physical, size, w, h, m.Word == BlockMaterials.Ice.Word ? 0.25f : 0.6f);
        if (!isStatic) physical.With<ItemColHandler>((nameof(ItemColHandler.ItemMatType), m.Item.ToString()));
        AddLook(physical, size, w, h, m.Texture, m.Tint);
        // Blocks that can break show cracks once they have lost half their hit points.
        if (!isStatic) physical.With<DamageLook>((nameof(DamageLook.Stages), new[] { m.Texture, m.Texture + "Cracked" }));
        return Node.Object(name).With<ItemHandler>((nameof(ItemHandler.ItemMatType), m.Item.ToString())).Child(physical);
    }

    private static void AddCollider(Node node, string size, float w, float h, float friction)
    {
        // Extent gives a round block's diameter, hence the halving: "r20" has w = 1 and a radius
        // of 0.5.
        if (BlockShapes.IsRound(size))
            node.With<CylinderCollider>((nameof(CylinderCollider.Radius), w / 2f), (nameof(CylinderCollider.Depth), BlockShapes.Depth), (nameof(CylinderCollider.Friction), friction));
        else if (BlockShapes.IsWedge(size))
            node.With<PolygonCollider>((nameof(PolygonCollider.Points), BlockShapes.WedgePoints(w)), (nameof(PolygonCollider.Depth), BlockShapes.Depth), (nameof(PolygonCollider.Friction), friction));
        else
            node.With<BoxCollider>((nameof(BoxCollider.Size), new[] { w, h, BlockShapes.Depth }), (nameof(BoxCollider.Friction), friction));
    }

    private static void AddLook(Node node, string size, float w, float h, string texture, string tint)
    {
        // The tests match those in AddCollider, and the wedge uses the same points, so what is
        // seen is what is hit; change both together. Tiling follows the size in units, which keeps
        // the texture at one scale on large and small blocks. Boxes tile by at least 0.25 each
        // way, so a thin plank still shows a strip of that width.
        if (BlockShapes.IsRound(size))
            node.With<MeshRenderer>((nameof(MeshRenderer.mesh), "Cylinder"), (nameof(MeshRenderer.size), new[] { w, h, BlockShapes.Depth }), (nameof(MeshRenderer.texture), texture), (nameof(MeshRenderer.color), tint), (nameof(MeshRenderer.tiling), new[] { w, h }));
        else if (BlockShapes.IsWedge(size))
            node.With<MeshRenderer>((nameof(MeshRenderer.mesh), "Prism"), (nameof(MeshRenderer.size), new[] { w, h, BlockShapes.Depth }), (nameof(MeshRenderer.points), BlockShapes.WedgePoints(w)), (nameof(MeshRenderer.texture), texture), (nameof(MeshRenderer.color), tint), (nameof(MeshRenderer.tiling), new[] { w, h }));
        else
            node.With<MeshRenderer>((nameof(MeshRenderer.mesh), "Box"), (nameof(MeshRenderer.size), new[] { w, h, BlockShapes.Depth }), (nameof(MeshRenderer.texture), texture), (nameof(MeshRenderer.color), tint), (nameof(MeshRenderer.tiling), new[] { MathF.Max(w, 0.25f), MathF.Max(h, 0.25f) }));
    }
}
