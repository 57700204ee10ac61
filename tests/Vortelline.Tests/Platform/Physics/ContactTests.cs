/*
 * Checks which contact calls the handlers get, in which frames and with what values. A
 * ContactRecorder on an object notes its calls while the engine runs, and the test examines the
 * list afterwards. Its OnContact hook runs inside the call, which lets a test destroy the object,
 * create others or throw at that very moment. A lasting contact is one start followed by a stay in
 * each later frame, and each side gets the values as seen from itself.
 */
using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Physics;

public sealed class ContactTests : PhysicsTest
{
    [Fact]
    public void DroppedBox_ReportsOneStartThenStays_OnBothSides()
    {
        ContactRecorder ground = Ground().AddComponent<ContactRecorder>();
        GameObject box = Box("Wood", new Vector3(0f, 3f, 0f));
        ContactRecorder recorder = box.AddComponent<ContactRecorder>();

        Run(60);

        ContactRecorder.Call start = Assert.Single(recorder.Of("start"));
        Assert.Equal("Ground", start.Other);
        // Fallen 2.5 m: about sqrt(2 g h) = 7 m/s downward, seen from the box.
        Assert.InRange(start.RelativeVelocity.Y, -7.4f, -6.4f);
        Assert.InRange(MathF.Abs(start.RelativeVelocity.X), 0f, 0.01f);
        // The normal points towards the object that receives the call, so the box on the ground
        // gets straight up.
        Assert.True(Vector3.Distance(Vector3.UnitY, start.Normal) < 1e-3f, $"normal {start.Normal}");
        Assert.NotEmpty(start.Points);
        Assert.All(start.Points, p => Assert.InRange(p.Y, -0.1f, 0.1f));

        List<ContactRecorder.Call> stays = recorder.Of("stay").ToList();
        Assert.NotEmpty(stays);
        Assert.All(stays, s => Assert.True(s.Frame > start.Frame));
        // By the last frame the box has come to rest, so its stays no longer carry the speed of
        // the impact.
        Assert.InRange(stays[^1].RelativeVelocity.Length(), 0f, 0.1f);

        ContactRecorder.Call seenByGround = Assert.Single(ground.Of("start"));
        Assert.Equal("Wood", seenByGround.Other);
        // Both sides get the same contact with velocity and normal reversed.
        Assert.Equal(-start.RelativeVelocity, seenByGround.RelativeVelocity);
        Assert.Equal(-start.Normal, seenByGround.Normal);
    }

    [Fact]
    public void ChildCollider_ReportsToItsOwnObjectAndToTheBodyObject()
    {
        Ground();
        var root = new GameObject("Bunny");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        // The body sits on the root and the collider on the child, so one touch has two objects to
        // report to.
        root.AddComponent<RigidBody>();
        ContactRecorder onBody = root.AddComponent<ContactRecorder>();
        var foot = new GameObject("BunnyFoot");
        // Without keeping the world pose, the local position set next puts the foot 0.5 below the
        // root wherever the root stands.
        foot.Transform.SetParent(root.Transform, keepWorldPose: false);
        foot.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        foot.AddComponent<SphereCollider>().Radius = 0.25f;
        ContactRecorder onFoot = foot.AddComponent<ContactRecorder>();
        Engine.Scene.Add(root);

        Run(60);

        Assert.Single(onFoot.Of("start"));
        Assert.Single(onBody.Of("start"));
        // The foot's sphere touches the ground 0.75 m below the body's origin.
        Assert.InRange(root.Transform.Position.Y, 0.7f, 0.8f);
    }

    [Fact]
    public void BodyWhoseShapesAreRebuiltWhileTouching_GoesOnWithStays()
    {
        Ground();
        GameObject box = Box("Wood", new Vector3(0f, 0.5f, 0f));
        ContactRecorder recorder = box.AddComponent<ContactRecorder>();
        Run(30);

        // Just the width changes, so the box goes on resting at the same height and the contact
        // has no physical reason to end.
        box.GetComponent<BoxCollider>()!.Size = new Vector3(1.2f, 1f, 1f);
        Run(30);

        // One call a frame, whatever happened to the shapes.
        int first = Assert.Single(recorder.Of("start")).Frame;
        // The 60 frames end with number 59, so a start in frame 1 calls for stays in 2 to 59, 58
        // of them, without a gap, a double or a second start.
        Assert.Equal(Enumerable.Range(first + 1, 59 - first), recorder.Of("stay").Select(c => c.Frame));
    }

    [Fact]
    public void BodyDestroyedInsideHandler_GetsNoFurtherCalls_AndTheWorldKeepsStepping()
    {
        Ground();
        GameObject doomed = Box("Ice", new Vector3(0f, 1f, 0f));
        ContactRecorder recorder = doomed.AddComponent<ContactRecorder>();
        // Destroys the object in its first contact call. The second recorder on it was added later
        // and would be called next, so its empty list shows that the calls stop at once.
        recorder.OnContact = _ => Engine.Scene.Destroy(doomed);
        ContactRecorder second = doomed.AddComponent<ContactRecorder>();
        GameObject other = Box("Stone", new Vector3(3f, 2f, 0f));
        ContactRecorder otherRecorder = other.AddComponent<ContactRecorder>();

        Run(120);

        Assert.Single(recorder.Calls);
        Assert.Empty(second.Calls);
        Assert.True(doomed.IsDestroyed);
        Assert.Single(otherRecorder.Of("start"));
        Assert.NotEmpty(otherRecorder.Of("stay"));
        // The ray runs down through the place where the box was. It may hit the ground; what it
        // must not find is the collider of the destroyed box.
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(0f, 5f, 0f), -Vector3.UnitY), 10f, out RaycastHit hit) && hit.Collider.Name == "Ice");
    }

    [Fact]
    public void HandlerThatCreatesBodies_TheyJoinTheNextStep()
    {
        Ground();
        GameObject box = Box("Wood", new Vector3(0f, 1f, 0f));
        var made = new List<GameObject>();
        box.AddComponent<ContactRecorder>().OnContact = c =>
        {
            // Stays call this too, so the limit of three keeps it from adding a box in every
            // frame. The boxes land at X 2, 4 and 6, clear of each other.
            if (made.Count < 3) made.Add(Box("Poo" + made.Count, new Vector3(made.Count * 2f + 2f, 2f, 0f)));
        };

        Run(120);

        Assert.Equal(3, made.Count);
        // At rest on the ground a box has its centre at 0.5, so each new body has fallen and
        // collided like any other.
        Assert.All(made, m => Assert.InRange(m.Transform.Position.Y, 0.45f, 0.55f));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void FaultyHandler_IsLogged_AndTheOtherSideStillHearsIt()
    {
        ContactRecorder ground = Ground().AddComponent<ContactRecorder>();
        GameObject box = Box("Wood", new Vector3(0f, 1f, 0f));
        box.AddComponent<ContactRecorder>().OnContact = _ => throw new InvalidOperationException("boom");

        Run(30);

        Assert.Single(ground.Of("start"));
        // The handler throws on the stays as well, so the test asks for the message and not for a
        // number of errors.
        Assert.Contains(Log.Errors, e => e.Contains("boom"));
    }
}
