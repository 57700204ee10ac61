namespace Vortelline.ContentGen;

/// <summary>The tutorial page and the trajectory preview's particle rows.</summary>
internal static class OverlayTemplates
{
    public static void Write(Output output)
    {
        output.Template("Game/Tutorials/Tutorial", Node.Object("Tutorial")
            .With("UiImage", new { size = new[] { 1536f, 864f }, order = 91 })
            .With("Tutorial", new { back = "Back" })
            .Child(Node.Object("Back").With("UiImage", new { size = new[] { 170f, 170f }, position = new[] { 690f, -350f }, order = 92 }).With("TutorialBack")));
        output.Template("Game/BunnyLine/BunnyLineBlack", Line("BunnyLineBlack", "#202020"));
        output.Template("Game/BunnyLine/BunnyLineWhite", Line("BunnyLineWhite", "#ffffff"));
    }

    // The launcher moves these particles itself; the row neither emits nor expires.
    private static Node Line(string name, string colour) =>
        Node.Object(name).With("ParticleSystem", new
        {
            playOnAwake = false,
            looping = true,
            duration = 1f,
            maxParticles = 20,
            burst = 20,
            lifetime = new[] { 1000f, 1000f },
            speed = new[] { 0f, 0f },
            size = new[] { 0.12f, 0.12f },
            startColor = colour,
            endColor = colour,
            texture = "Game/Effects/Textures/Dot",
        });
}
