/*
 * Lets a body settle until it sleeps, changes something from game code and checks that the
 * following steps take it up. The changes are a moved object or ancestor, a shifted child collider
 * and a new velocity. IsSleeping is asserted before each change, since a body still awake would
 * prove nothing here.
 */
using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Physics;

/// <summary>A step passes sleeping bodies by, yet game code that moves one, or what it hangs on, is still followed.</summary>
public sealed class SleepingBodyTests : PhysicsTest
{
    [Theory]
    [InlineData("its own object")]
    [InlineData("its parent")]
    [InlineData("its grandparent")]
    public void ASleepingBodyMovedByGameCode_IsSimulatedFromWhereItWasPut(string moved)
    {
        Ground();
        var grandparent = new GameObject("Grandparent");
        var parent = new GameObject("Parent");
        parent.Transform.SetParent(grandparent.Transform);
        GameObject box = DetachedBox("Wood", new Vector3(0f, 0.5f, 0f));
        box.Transform.SetParent(parent.Transform);
        Engine.Scene.Add(grandparent);
        RigidBody body = BodyOf(box);
        Run(180);
        Assert.True(body.IsSleeping);

        GameObject target = moved switch
        {
            "its own object" => box,
            "its parent" => parent,
            _ => grandparent,
        };
        // Only the chosen transform is touched, never the body; one frame later both the body and
        // the box must stand at x = 3.
        target.Transform.Position += new Vector3(3f, 0f, 0f);
        Run(1);

        Assert.InRange(body.Position.X, 2.99f, 3.01f);
        Assert.InRange(box.Transform.Position.X, 2.99f, 3.01f);
    }

    [Fact]
    public void ASleepingBodyWhoseChildColliderIsRaised_FallsOntoIt()
    {
        Ground();
        var root = new GameObject("Crate");
        var part = new GameObject("Part");
        part.Transform.SetParent(root.Transform);
        // The root has no collider of its own, so the body's whole shape hangs on this child.
        part.AddComponent<BoxCollider>().Size = Vector3.One;
        root.Transform.Position = new Vector3(0f, 0.5f, 0f);
        root.AddComponent<RigidBody>();
        Engine.Scene.Add(root);
        RigidBody body = BodyOf(root);
        Run(180);
        Assert.True(body.IsSleeping);

        // The collider is now 2 above the body's origin. It comes to rest with its centre at 0.5,
        // which puts the origin at 0.5 - 2 = -1.5.
        part.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        Run(120);

        // The body's origin sinks until the raised box rests on the ground again.
        Assert.InRange(body.Position.Y, -1.6f, -1.4f);
    }

    [Fact]
    public void ASleepingBodyWokenByGameCode_MovesInTheNextStep()
    {
        Ground();
        RigidBody body = BodyOf(Box("Wood", new Vector3(0f, 0.5f, 0f)));
        Run(180);
        Assert.True(body.IsSleeping);

        body.Velocity = new Vector3(0f, 4f, 0f);
        Run(1);

        Assert.True(body.Position.Y > 0.5f);
        // Gravity takes a little of the 4 in one step, hence the looser bound of 3.
        Assert.True(body.Velocity.Y > 3f);
    }
}
