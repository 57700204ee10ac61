namespace Vortelline.ContentGen;

/// <summary>
/// The six area sceneries: sky, far layer and the ground that bodies rest on. The level turns a scenery half
/// round about y when it places it, so every layer hangs under a child turned back the other way.
/// </summary>
internal static class SceneryTemplates
{
    /// <summary>How far the earth reaches below the ground line.</summary>
    private const float EarthDepth = 100f;

    /// <summary>An area, the colour of the ground's top face and that of its earth, the soil at the foot of the ground strip.</summary>
    private sealed record Area(int Number, string Surface, string Earth);

    private static readonly Area[] areas =
    {
        new(0, "#d8e6f2", "#564c49"), new(1, "#6b4a2b", "#6b4624"), new(2, "#2c2a3a", "#2d211c"),
        new(3, "#c99a5b", "#a57845"), new(4, "#5a4a36", "#54402b"), new(5, "#6e4326", "#5f3a21"),
    };

    public static void Write(Output output)
    {
        foreach (Area a in areas) output.Template($"Game/Environment/EnvStory{a.Number}", Scenery(a));
    }

    private static Node Scenery(Area a)
    {
        string pictures = "Game/Environment/Textures/";
        // The sky reaches past the widest and the tallest view the camera can take, the far hills repeat along
        // the level and the earth runs far below the ground line, so no screen shape shows an empty band.
        Node layers = Node.Object("Layers").Rotate(0f, 180f, 0f)
            .Child(Node.Object("Sky").At(20f, 40f, 60f)
                .With<MeshRenderer>((nameof(MeshRenderer.mesh), "Quad"), (nameof(MeshRenderer.size), new[] { 640f, 320f, 0f }), (nameof(MeshRenderer.texture), pictures + "Sky" + a.Number), (nameof(MeshRenderer.sortOrder), -20)))
            .Child(Node.Object("Far").At(20f, 9f, 18f)
                .With<MeshRenderer>((nameof(MeshRenderer.mesh), "Quad"), (nameof(MeshRenderer.size), new[] { 360f, 60f, 0f }), (nameof(MeshRenderer.texture), pictures + "Far" + a.Number), (nameof(MeshRenderer.tiling), new[] { 3f, 1f }), (nameof(MeshRenderer.sortOrder), -10)))
            .Child(Node.Object("Ground").At(20f, -2f, 0f)
                .With<BoxCollider>((nameof(BoxCollider.Size), new[] { 240f, 4f, 2f }), (nameof(BoxCollider.Friction), 0.9f))
                .With<GroundSurface>()
                .With<MeshRenderer>((nameof(MeshRenderer.mesh), "Box"), (nameof(MeshRenderer.size), new[] { 240f, 4f, 2f }), (nameof(MeshRenderer.color), a.Surface)))
            .Child(Node.Object("Earth").At(20f, -0.5f - EarthDepth / 2f, -1.01f)
                .With<MeshRenderer>((nameof(MeshRenderer.mesh), "Quad"), (nameof(MeshRenderer.size), new[] { 240f, EarthDepth, 0f }), (nameof(MeshRenderer.color), a.Earth)))
            .Child(Node.Object("GroundTop").At(20f, -0.35f, -1.02f)
                .With<MeshRenderer>((nameof(MeshRenderer.mesh), "Quad"), (nameof(MeshRenderer.size), new[] { 240f, 1f, 0f }), (nameof(MeshRenderer.texture), pictures + "Ground" + a.Number), (nameof(MeshRenderer.tiling), new[] { 120f, 1f })));
        return Node.Object($"EnvStory{a.Number}").Child(layers);
    }
}
