/*
 * Plays a scripted press over a box and another near the screen corner through a full engine, and
 * checks that only the first reaches the box's object as a tap.
 */
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Platform.Scripts;

public class TapTests
{
    public class Tapped : Behaviour, ITapHandler
    {
        public int Taps;

        public void OnTap() => Taps++;
    }

    [Fact]
    public void APress_OverABody_TapsItsObject_AndAPressBesideItTapsNothing()
    {
        TestSession.Reset();
        // 640,360 is the middle of the 1280x720 screen, straight ahead of the camera.
        var engine = new Engine(true, ScriptedInput.Parse("2 down 640 360\n3 up 640 360\n5 down 5 5\n"), 0, new Vector2(1280, 720));
        GameObject camera = engine.Scene.Create("Main Camera", new Vector3(0f, 0f, -10f));
        camera.AddComponent<Vortelline.Platform.Camera>();
        GameObject target = engine.Scene.Create("Target");
        target.AddComponent<BoxCollider>();
        Tapped tapped = target.AddComponent<Tapped>();

        // Six frames carry the run past the script's last event, on frame 5.
        for (int i = 0; i < 6; i++) engine.Frame();

        Assert.Equal(1, tapped.Taps);
    }
}
