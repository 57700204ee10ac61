/*
 * Checks how bodies and colliders join and leave the physics world while their game objects are
 * added, deactivated, destroyed, copied, parented or left behind by a disposed engine. A test
 * builds a small scene with the PhysicsTest builders, steps it with Run and then looks at it in
 * two ways. Transforms show what was simulated, and HitAt shows which collider stands topmost at a
 * given x. Where Ground is laid, a ray that no longer meets the box reports "Ground"; where it is
 * not, the answer is null.
 */
using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Physics;

public sealed class LifecycleTests : PhysicsTest
{
    /// <summary>
    /// Casts from height y straight down over 100 units, so the nearest solid collider below gives
    /// the name, and null means the ray met nothing.
    /// </summary>
    private string? HitAt(float x, float y = 10f) =>
        Engine.Physics.Raycast(new Ray(new Vector3(x, y, 0f), -Vector3.UnitY), 100f, out RaycastHit hit) ? hit.Collider.Name : null;

    [Fact]
    public void Deactivated_LeavesTheWorld_AndReactivated_ComesBack()
    {
        Ground();
        GameObject box = Box("Wood", new Vector3(0f, 5f, 0f));
        Run(10);
        float y = box.Transform.Position.Y;

        box.SetActive(false);
        Run(30);
        // Compared without a tolerance: thirty frames of inactivity must not change the height at
        // all.
        Assert.Equal(y, box.Transform.Position.Y);
        Assert.Equal("Ground", HitAt(0f));

        box.SetActive(true);
        // No frame runs between the reactivation and this ray, so the box must be findable at
        // once.
        Assert.Equal("Wood", HitAt(0f));
        Run(120);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Destroyed_IsGoneAfterTheFrame()
    {
        Ground();
        GameObject box = Box("Wood", new Vector3(0f, 0.5f, 0f));
        Run(2);

        // The ray is cast only after a further frame, since the removal is promised for the end of
        // the frame and not for the call itself.
        Engine.Scene.Destroy(box);
        Run(1);

        Assert.Equal("Ground", HitAt(0f));
    }

    [Fact]
    public void TemplateCopies_GetTheirOwnBodies_AndTheTemplateNone()
    {
        Ground();
        GameObject template = DetachedBox("Wood", new Vector3(0f, 5f, 0f));
        // The template stays out of the scene but is placed where a box would rest, so a body
        // wrongly made for it would stop the ray at x = -5 before the ground.
        template.Transform.Position = new Vector3(-5f, 0.5f, 0f);

        GameObject a = Engine.Scene.Instantiate(template, new Vector3(0f, 3f, 0f));
        GameObject b = Engine.Scene.Instantiate(template, new Vector3(3f, 6f, 0f));
        Run(180);

        Assert.InRange(a.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(b.Transform.Position.Y, 0.45f, 0.55f);
        Assert.Equal("Ground", HitAt(-5f));
        Assert.Equal("Wood(Clone)", HitAt(3f));
    }

    [Fact]
    public void ChildColliders_SwitchedOn_JoinTheBody()
    {
        var bunny = new GameObject("BunnyWhite");
        // Kinematic, so the body hangs where it is put although the scene has no ground.
        bunny.AddComponent<RigidBody>().IsKinematic = true;
        bunny.AddComponent<SphereCollider>();
        var ear = new GameObject("BunnyWhiteEar1");
        ear.Transform.SetParent(bunny.Transform, keepWorldPose: false);
        ear.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        BoxCollider earShape = ear.AddComponent<BoxCollider>();
        // The two ears are off in different ways: this one by its disabled collider, the other by
        // its inactive object.
        earShape.Enabled = false;
        var hidden = new GameObject("BunnyWhiteEar2");
        hidden.Transform.SetParent(bunny.Transform, keepWorldPose: false);
        hidden.Transform.LocalPosition = new Vector3(-2f, 0f, 0f);
        hidden.AddComponent<BoxCollider>();
        hidden.SetActive(false);
        Engine.Scene.Add(bunny);
        Run(1);
        Assert.Null(HitAt(2f));
        Assert.Null(HitAt(-2f));

        earShape.Enabled = true;
        hidden.SetActive(true);
        // Moved in the same frame in which the ears come on, so they must join at the new pose:
        // centre at 1 plus half a height of 0.5 gives the 1.5 checked below.
        bunny.Transform.Position = new Vector3(0f, 1f, 0f);
        Run(1);

        Assert.Equal("BunnyWhiteEar1", HitAt(2f));
        Assert.Equal("BunnyWhiteEar2", HitAt(-2f));
        Assert.Equal(1.5f, Engine.Physics.Raycast(new Ray(new Vector3(2f, 10f, 0f), -Vector3.UnitY), 100f, out RaycastHit hit) ? hit.Point.Y : 0f, 3);
    }

    [Fact]
    public void BodyBelowAnotherBody_MovesOnItsOwn()
    {
        Ground();
        GameObject parent = DetachedBox("Bunny", new Vector3(0f, 3f, 0f));
        GameObject child = DetachedBox("BunnyEar", Vector3.Zero);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        // Relative to the parent at (0, 3, 0), so the child starts at (3, 6, 0).
        child.Transform.LocalPosition = new Vector3(3f, 3f, 0f);
        Engine.Scene.Add(parent);
        BodyOf(child).Velocity = new Vector3(1f, 0f, 0f);

        Run(180);

        Assert.InRange(parent.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(child.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(parent.Transform.Position.X, -0.01f, 0.01f);
        // The child starts at x = 3 and the parent stays near 0, so only the child's own velocity
        // can take it past 3.5.
        Assert.True(child.Transform.Position.X > 3.5f, $"child at {child.Transform.Position}");
        Assert.Equal(BodyOf(child).Position.X, child.Transform.Position.X, 4);
    }

    [Fact]
    public void ColliderWithoutBody_IsScenery_UntilABodyIsAdded()
    {
        var o = new GameObject("Stone");
        o.Transform.Position = new Vector3(0f, 5f, 0f);
        o.AddComponent<BoxCollider>();
        Engine.Scene.Add(o);
        Run(30);
        Assert.Equal(5f, o.Transform.Position.Y);

        o.AddComponent<RigidBody>();
        Run(30);

        Assert.True(o.Transform.Position.Y < 4.5f);
        Assert.Equal("Stone", HitAt(0f));
    }

    [Fact]
    public void AnEngineLetGo_ForgetsEveryBody()
    {
        GameObject box = Box("Wood", new Vector3(0f, 5f, 0f));
        Run(5);

        Engine.Dispose();
        // Stored in the property so that HitAt and Dispose use the new engine. The box still
        // belongs to the old one, and its body must answer calls quietly: asleep, and unmoved by
        // an impulse.
        Engine = new Engine(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new Vector2(1280, 720));

        Assert.Null(HitAt(0f));
        Assert.True(BodyOf(box).IsSleeping);
        BodyOf(box).ApplyImpulse(Vector3.UnitX);
        Assert.Equal(Vector3.Zero, BodyOf(box).Velocity);
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Engine.Physics.Gravity);
    }
}
