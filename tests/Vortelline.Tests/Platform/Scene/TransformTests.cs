/*
 * Tests rotations and parent links on objects that are in no scene, so no engine is needed. Angles
 * are in degrees and go through EulerMath.FromEuler. Most checks allow for float rounding, but
 * half turns that cancel are compared exactly.
 */
namespace Vortelline.Tests.Platform.Scene;

public class TransformTests
{
    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(0f, 180f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(0f, 0f, 359f)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var o = new GameObject("o");
        o.Transform.EulerAngles = new Vector3(x, y, z);

        Vector3 back = o.Transform.EulerAngles;

        Quaternion a = EulerMath.FromEuler(new Vector3(x, y, z));
        Quaternion b = EulerMath.FromEuler(back);
        // Different angles can describe one rotation, so rotations are compared instead of angles,
        // and Abs is there because q and -q turn alike. The limit of 0.99999 allows about half a
        // degree, tight enough to tell 359 degrees from 0.
        Assert.True(MathF.Abs(Quaternion.Dot(a, b)) > 0.99999f, $"{back}");
    }

    // A scenery turned half round whose layers turn back must lie exactly in the play plane: a 1e-7 tilt of
    // the ground tipped contact normals out of it.
    [Theory]
    [InlineData(0f, 180f, 0f, 0f, 180f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, -180f, 0f)]
    [InlineData(180f, 0f, 0f, 180f, 0f, 0f)]
    [InlineData(0f, 0f, 180f, 0f, 0f, 540f)]
    [InlineData(0f, 360f, 0f, 0f, 0f, 0f)]
    public void HalfTurnsThatCancel_ComposeToExactlyNoTurn(float x1, float y1, float z1, float x2, float y2, float z2)
    {
        Quaternion q = EulerMath.FromEuler(new Vector3(x1, y1, z1)) * EulerMath.FromEuler(new Vector3(x2, y2, z2));

        Assert.Equal(Vector3.Zero, new Vector3(q.X, q.Y, q.Z));
        // Two half turns about Y give W = -1, and a half turn with its opposite gives +1; both
        // mean no turn. The exact comparison holds only if FromEuler leaves no rounding residue at
        // these angles.
        Assert.Equal(1f, MathF.Abs(q.W));
        Assert.Equal(new Vector3(20f, -2f, 0f), Vector3.Transform(new Vector3(20f, -2f, 0f), q));
    }

    [Fact]
    public void ATurnAboutZ_TurnsXTowardY()
    {
        Vector3 turned = Vector3.Transform(Vector3.UnitX, EulerMath.FromEuler(new Vector3(0f, 0f, 90f)));

        Assert.Equal(0f, turned.X, 5);
        Assert.Equal(1f, turned.Y, 5);
    }

    [Fact]
    public void Children_FollowTheirParent_AndKeepTheirWorldPoseWhenReparented()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        parent.Transform.Position = new Vector3(5f, 5f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 0f, 90f);

        // The quarter turn takes the child's offset from (1, 0, 0) to (0, 1, 0), and the parent's
        // place (5, 5, 0) is added.
        Assert.True(Vector3.Distance(new Vector3(5f, 6f, 0f), child.Transform.Position) < 1e-5f);
        // Letting go must rewrite the local pose to the world pose, or the child would jump back
        // to (1, 0, 0).
        child.Transform.SetParent(null);
        Assert.True(Vector3.Distance(new Vector3(5f, 6f, 0f), child.Transform.Position) < 1e-5f);
    }

    [Fact]
    public void ParentingAnObjectUnderItsOwnChild_IsRefused()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);

        // Allowing this would close a loop, and a walk up the parents would never reach a root.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    [Fact]
    public void MovingAParent_CountsAsAMoveOfItsChildren()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        int before = child.Transform.Version;

        parent.Transform.Position = Vector3.One;

        // The child itself was not written to, yet its version must rise so that a reader
        // comparing versions notices the new world pose. How far it rises is left open.
        Assert.True(child.Transform.Version > before);
    }
}
