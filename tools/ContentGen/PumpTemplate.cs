namespace Vortelline.ContentGen;

/// <summary>
/// The launcher, drawn around its anchor: the nozzle at the anchor aiming right (turned about its left end),
/// the barrel behind and to the left with its gauge, and the handle on top where the pumping bunny stands.
/// </summary>
internal static class PumpTemplate
{
    private const string Pictures = "Game/Pump/Textures/";

    public static void Write(Output output)
    {
        Node gauge = Node.Object("Gauge").At(-0.95f, 0.25f, -0.06f)
            .With<MeshRenderer>((nameof(MeshRenderer.mesh), "Quad"), (nameof(MeshRenderer.size), new[] { 0.55f, 0.55f, 0f }), (nameof(MeshRenderer.texture), Pictures + "PumpGauge"), (nameof(MeshRenderer.sortOrder), 2))
            .With<Animation>((nameof(Animation.clips), new[] { new { name = "Budik", length = 1f, tracks = new[] { new { target = "Needle", property = "RotationZ", times = new[] { 0f, 1f }, values = new[] { 120f, -120f } } } } }))
            .Child(Node.Object("Needle").At(0f, 0f, -0.01f)
                .With<MeshRenderer>((nameof(MeshRenderer.mesh), "Quad"), (nameof(MeshRenderer.size), new[] { 0.55f, 0.55f, 0f }), (nameof(MeshRenderer.texture), Pictures + "PumpGaugeNeedle"), (nameof(MeshRenderer.sortOrder), 3)));
        Node handle = Node.Object("Handle").At(-0.95f, 0.95f, 0.02f)
            .With<MeshRenderer>((nameof(MeshRenderer.mesh), "Quad"), (nameof(MeshRenderer.size), new[] { 0.5f, 1f, 0f }), (nameof(MeshRenderer.texture), Pictures + "PumpHandle"))
            .With<Animation>((nameof(Animation.clips), new[] { new { name = "Pumpar", length = 0.5f, tracks = new[] { new { target = "", property = "PositionY", times = new[] { 0f, 0.25f, 0.5f }, values = new[] { 0.95f, 0.6f, 0.95f } } } } }));
        Node nozzle = Node.Object("Nozzle").At(0f, 0f, 0.01f)
            // The launcher turns the nozzle about its own x; the picture lies along that frame's +z.
            .Child(Node.Object("NozzlePicture").At(0f, 0f, 0.45f).Rotate(90f, 0f, 90f)
                .With<MeshRenderer>((nameof(MeshRenderer.mesh), "Quad"), (nameof(MeshRenderer.size), new[] { 1.0f, 0.5f, 0f }), (nameof(MeshRenderer.texture), Pictures + "PumpNozzle")));
        Node body = Node.Object("Body").At(-0.85f, 0.05f, 0.05f)
            .With<MeshRenderer>((nameof(MeshRenderer.mesh), "Quad"), (nameof(MeshRenderer.size), new[] { 1.5f, 1.5f, 0f }), (nameof(MeshRenderer.texture), Pictures + "PumpBody"));
        output.Template("Game/Pump/Pump", Node.Object("Pump")
            .With<Pump>((nameof(Pump.Gauge), "Gauge"), (nameof(Pump.Handle), "Handle"), (nameof(Pump.Nozzle), "Nozzle"))
            .Child(body).Child(handle).Child(gauge).Child(nozzle));
    }
}
