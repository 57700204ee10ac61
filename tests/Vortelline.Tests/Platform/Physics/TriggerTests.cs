/*
 * Checks when a trigger volume reports a body: once as it enters, to both sides, not again while
 * it sleeps and wakes inside, and once more after it has left and returned. Carrot builds the
 * volume, and ContactRecorder components collect the calls that the tests count.
 */
using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Physics;

public sealed class TriggerTests : PhysicsTest
{
    private ContactRecorder Carrot(Vector3 position, float size)
    {
        var o = new GameObject("Carrot");
        o.Transform.Position = position;
        BoxCollider volume = o.AddComponent<BoxCollider>();
        volume.Size = new Vector3(size, size, size);
        volume.IsTrigger = true;
        ContactRecorder recorder = o.AddComponent<ContactRecorder>();
        Engine.Scene.Add(o);
        return recorder;
    }

    [Fact]
    public void BodyFallingThrough_EntersOnce_BothSides_WithoutCollision()
    {
        Ground();
        ContactRecorder carrot = Carrot(new Vector3(0f, 3f, 0f), 1f);
        GameObject box = Box("Wood", new Vector3(0f, 5f, 0f), 0.5f);
        ContactRecorder boxRecorder = box.AddComponent<ContactRecorder>();

        Run(120);

        ContactRecorder.Call enter = Assert.Single(carrot.Calls);
        Assert.Equal(("trigger", "Wood"), (enter.Kind, enter.Other));
        Assert.Equal("Carrot", Assert.Single(boxRecorder.Of("trigger")).Other);
        // The box's recorder also hears its landing on the ground, so only calls about the carrot
        // are judged.
        Assert.DoesNotContain(boxRecorder.Calls, c => c.Other == "Carrot" && c.Kind != "trigger");
        // Half the box's side of 0.5, so it came to rest on the ground and was not held up by the
        // volume.
        Assert.InRange(box.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void BodyFallingAsleepInside_IsNoExit_SoWakingGivesNoSecondEnter()
    {
        Ground();
        ContactRecorder carrot = Carrot(new Vector3(0f, 0.5f, 0f), 2f);
        GameObject box = Box("Wood", new Vector3(0f, 0.6f, 0f), 0.5f);

        Run(240);
        Assert.True(BodyOf(box).IsSleeping);
        // With mass 1 this gives a speed of 2 and a hop of about 0.2, well inside a volume that
        // reaches up to y = 1.5.
        BodyOf(box).ApplyImpulse(new Vector3(0f, 2f, 0f));
        Run(60);

        Assert.Single(carrot.Calls);
    }

    [Fact]
    public void LeavingAndComingBack_EntersAgain()
    {
        ContactRecorder carrot = Carrot(new Vector3(0f, 0f, 0f), 1f);
        GameObject box = Box("Wood", new Vector3(-3f, 0f, 0f), 0.5f);
        // Without gravity the box keeps to the volume's height on both passes; no ground is
        // needed.
        BodyOf(box).UseGravity = false;
        BodyOf(box).Velocity = new Vector3(6f, 0f, 0f);

        Run(60);
        BodyOf(box).Velocity = new Vector3(-6f, 0f, 0f);
        Run(60);

        Assert.Equal(2, carrot.Calls.Count);
    }
}
