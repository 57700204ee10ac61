namespace Vortelline.ContentGen;

/// <summary>The tutorial page and the trajectory preview's particle rows.</summary>
internal static class OverlayTemplates
{
    public static void Write(Output output)
    {
        output.Template("Game/Tutorials/Tutorial", Node.Object("Tutorial")
            .With<UiImage>((nameof(UiImage.size), new[] { 1536f, 864f }), (nameof(UiImage.order), 91))
            .With<Tutorial>(
                (nameof(Tutorial.Back), "Back"),
                (nameof(Tutorial.Words), "TutorialWords"),
                (nameof(Tutorial.Rounds), pages.Select(p => p.Round).ToArray()),
                (nameof(Tutorial.Texts), pages.Select(p => p.Words).ToArray()))
            .With<OverlayPanel>()
            // The page and its close button, which stands out 7 past its right edge.
            .With<ScreenFit>((nameof(ScreenFit.Width), 1550f), (nameof(ScreenFit.Margin), 20f))
            // On the plate across the picture's top: 90 of the page's 864 below its top edge.
            .Child(Node.Object("TutorialWords").At(0f, 342f).With<UiText>(
                (nameof(UiText.text), ""), (nameof(UiText.fontSize), 32f), (nameof(UiText.color), "#3a2a12ff"), (nameof(UiText.order), 92)))
            .Child(Node.Object("Back").At(690f, -350f).With<UiImage>((nameof(UiImage.size), new[] { 170f, 170f }), (nameof(UiImage.order), 92)).With<TutorialBack>()));
        output.Template("Game/BunnyLine/BunnyLineBlack", Line("BunnyLineBlack", "#202020", "#1a1208"));
        output.Template("Game/BunnyLine/BunnyLineWhite", Line("BunnyLineWhite", "#ffffff", "#f4f0e6"));
    }

    // Each tutorial round's words. The strongest hits are the damage table's: brown against wood, yellow against
    // ice, white against stone, green against all alike.
    private static readonly (int Round, string Words)[] pages =
    [
        (0, "Press and hold, then move away from the bottom-left corner: farther is stronger.\nLet go to fire. Too near the corner, nothing fires."),
        (6, "The brown bunny: tap in flight to dash ahead.\nIts hits count most against wood."),
        (9, "Tap a waiting bunny: it takes the place of the bunny working the pump,\nwhich joins the queue. The bunny in the hose flies next."),
        (12, "The yellow bunny: tap in flight to drop a bomb.\nIts hits count most against ice."),
        (18, "The white bunny spins once it lands.\nIts hits count most against stone."),
        (24, "The green bunny is the heaviest:\nits hits count hard against every material."),
    ];

    // The launcher moves these particles itself; the row neither emits nor expires. The red sight line hangs
    // under the row, so it shows and hides with the rest of the preview. The outline goes first, so it is drawn
    // under the lines; it fades slower than the faint reach, so the path's end still stands out.
    private static Node Line(string name, string colour, string outline) =>
        Node.Object(name)
            .Child(Stroke(TrajectoryPreview.OutlineName, 0.16f, 0.09f, outline + "c0", outline + "18"))
            .Child(Stroke(TrajectoryPreview.ReachLineName, 0.07f, 0.04f, "#ff1a1ae0", "#ff1a1a10"))
            .Child(SightLine()).With<ParticleSystem>(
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

    private static Node Stroke(string name, float width, float endWidth, string start, string end) =>
        Node.Object(name).With<LineRenderer>(
            (nameof(LineRenderer.width), width),
            (nameof(LineRenderer.endWidth), endWidth),
            (nameof(LineRenderer.startColor), start),
            (nameof(LineRenderer.endColor), end));

    private static Node SightLine() =>
        Node.Object(TrajectoryPreview.SightLineName).With<LineRenderer>(
            (nameof(LineRenderer.width), 0.08f),
            (nameof(LineRenderer.endWidth), 0.03f),
            (nameof(LineRenderer.startColor), "#ff0000ff"),
            (nameof(LineRenderer.endColor), "#ff000000"));
}
