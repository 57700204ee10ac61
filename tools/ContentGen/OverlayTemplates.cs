namespace Vortelline.ContentGen;

/// <summary>The tutorial page and the trajectory preview's particle rows.</summary>
internal static class OverlayTemplates
{
    public static void Write(Output output)
    {
        output.Template("Game/Tutorials/Tutorial", Node.Object("Tutorial")
            .With<UiImage>((nameof(UiImage.size), new[] { 1536f, 864f }), (nameof(UiImage.order), 91))
            .With<Tutorial>((nameof(Tutorial.Back), "Back"))
            .With<OverlayPanel>()
            .Child(Node.Object("Back").With<UiImage>((nameof(UiImage.size), new[] { 170f, 170f }), (nameof(UiImage.position), new[] { 690f, -350f }), (nameof(UiImage.order), 92)).With<TutorialBack>()));
        output.Template("Game/BunnyLine/BunnyLineBlack", Line("BunnyLineBlack", "#202020"));
        output.Template("Game/BunnyLine/BunnyLineWhite", Line("BunnyLineWhite", "#ffffff"));
    }

    // The launcher moves these particles itself; the row neither emits nor expires. The red sight line hangs
    // under the row, so it shows and hides with the rest of the preview.
    private static Node Line(string name, string colour) =>
        Node.Object(name).Child(SightLine()).With<ParticleSystem>(
            (nameof(ParticleSystem.playOnAwake), false),
            (nameof(ParticleSystem.looping), true),
            (nameof(ParticleSystem.duration), 1f),
            (nameof(ParticleSystem.maxParticles), 20),
            (nameof(ParticleSystem.burst), 20),
            (nameof(ParticleSystem.lifetime), new[] { 1000f, 1000f }),
            (nameof(ParticleSystem.speed), new[] { 0f, 0f }),
            (nameof(ParticleSystem.size), new[] { 0.12f, 0.12f }),
            (nameof(ParticleSystem.startColor), colour),
            (nameof(ParticleSystem.endColor), colour),
            (nameof(ParticleSystem.texture), "Game/Effects/Textures/Dot"));

    private static Node SightLine() =>
        Node.Object(TrajectoryPreview.SightLineName).With<LineRenderer>(
            (nameof(LineRenderer.width), 0.08f),
            (nameof(LineRenderer.endWidth), 0.03f),
            (nameof(LineRenderer.startColor), "#ff0000ff"),
            (nameof(LineRenderer.endColor), "#ff000000"));
}
