/*
 * Casts rays at small scenes and checks which collider is met and where. No frame is run, so
 * objects must be found as soon as they are added, and they stand exactly where they were put.
 * That lets each expected distance and height be worked out from positions and sizes. Most rays
 * start at height 10 and point straight down.
 */
using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Physics;

public sealed class RaycastTests : PhysicsTest
{
    private static readonly Ray down = new(new Vector3(0f, 10f, 0f), -Vector3.UnitY);

    [Fact]
    public void Ray_FindsTheNearestBody()
    {
        Ground();
        // The farther box is added first, so returning the first body added would fail the test.
        Box("Far", new Vector3(0f, 0.5f, 0f), kinematic: true);
        Box("Near", new Vector3(0f, 3f, 0f), kinematic: true);

        Assert.True(Engine.Physics.Raycast(down, 100f, out RaycastHit hit));

        Assert.Equal("Near", hit.Collider.Name);
        // The upper box has its top at 3 + 0.5 = 3.5, which is 6.5 below the ray's start at 10.
        Assert.Equal(6.5f, hit.Distance, 3);
        Assert.Equal(3.5f, hit.Point.Y, 3);
        Assert.Equal(1f, hit.Normal.Y, 3);
        Assert.Same(hit.Collider.GameObject.GetComponent<RigidBody>(), hit.Body);
    }

    [Fact]
    public void Ray_FromTheCameraSide_MeetsTheFrontFace()
    {
        Box("Wood", new Vector3(2f, 1f, 0f), size: 1f, kinematic: true);

        // The ray runs 0.2 and 0.3 off the box's centre, inside its half size of 0.5. It meets the
        // face at z = -0.5 after 19.5 units, and the normal points back along the ray.
        Assert.True(Engine.Physics.Raycast(new Ray(new Vector3(2.2f, 1.3f, -20f), Vector3.UnitZ), 100f, out RaycastHit hit));

        Assert.Equal("Wood", hit.Collider.Name);
        Assert.Equal(19.5f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
    }

    [Fact]
    public void Ray_IgnoresTriggers_UnlessAsked()
    {
        Ground();
        var carrot = new GameObject("Carrot");
        // Between the ray's start and the ground, so the two casts differ only by whether triggers
        // count.
        carrot.Transform.Position = new Vector3(0f, 3f, 0f);
        carrot.AddComponent<SphereCollider>().IsTrigger = true;
        Engine.Scene.Add(carrot);

        Assert.True(Engine.Physics.Raycast(down, 100f, out RaycastHit solid));
        Assert.True(Engine.Physics.Raycast(down, 100f, includeTriggers: true, out RaycastHit any));

        Assert.Equal("Ground", solid.Collider.Name);
        Assert.Equal("Carrot", any.Collider.Name);
    }

    /// <summary>
    /// The ground's top lies 10 below the start, so a length of 9.9 falls short; it is 40 wide and
    /// ends at x = 20, so a ray at 25 passes beside it.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, true)]
    [InlineData(0f, 9.9f, false)]
    [InlineData(25f, 100f, false)]
    public void Ray_MissesBeyondItsLengthAndBesideEverything(float x, float maxDistance, bool hits)
    {
        Ground();

        bool result = Engine.Physics.Raycast(new Ray(new Vector3(x, 10f, 0f), -Vector3.UnitY), maxDistance, out _);

        Assert.Equal(hits, result);
    }

    public static TheoryData<string, float, float> Shapes => new()
    {
        // shape, x of a ray straight down from y = 10, expected height of the hit
        { "box", 0.9f, 0.5f },
        { "scaledBox", 0.9f, 0.5f },
        { "sphere", 0f, 0.5f },
        { "cylinder", 0f, 0.5f },
        { "triangle", 0.5f, 0f },
        { "offsetChild", 2f, 1.25f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Ray_MeetsEachShapeWhereItIs(string shape, float x, float expectedY)
    {
        var o = new GameObject(shape);
        switch (shape)
        {
            case "box": o.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 1f); break;
            case "scaledBox":
                // The width of 2 comes from the transform here, so the ray at x = 0.9 tests that
                // the collider takes up the scale.
                o.Transform.LocalScale = new Vector3(2f, 1f, 1f);
                o.AddComponent<BoxCollider>();
                break;
            case "sphere": o.AddComponent<SphereCollider>(); break;
            case "cylinder":
                // Lying along z, its top is its radius up; standing along y it would be half its depth.
                CylinderCollider c = o.AddComponent<CylinderCollider>();
                c.Radius = 0.5f;
                c.Depth = 3f;
                break;
            case "triangle":
                // The right edge runs from (1, -1) to (0, 1) and crosses x = 0.5 at y = 0. A
                // bounding box would be met at 1 instead.
                o.AddComponent<PolygonCollider>().Points = new[] { new Vector2(-1f, -1f), new Vector2(1f, -1f), new Vector2(0f, 1f) };
                break;
            case "offsetChild":
                o.AddComponent<RigidBody>().IsKinematic = true;
                var child = new GameObject("child");
                child.Transform.SetParent(o.Transform, keepWorldPose: false);
                child.Transform.LocalPosition = new Vector3(2f, 1f, 0f);
                // The quarter turn lays the 0.5 by 2 box on its side, making it 0.5 high; with its
                // centre at y = 1, the top is at 1.25.
                child.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                child.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 2f, 1f);
                break;
        }
        Engine.Scene.Add(o);

        Assert.True(Engine.Physics.Raycast(new Ray(new Vector3(x, 10f, 0f), -Vector3.UnitY), 100f, out RaycastHit hit));

        Assert.Equal(expectedY, hit.Point.Y, 3);
    }
}
