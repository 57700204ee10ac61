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
        Assert.True(MathF.Abs(Quaternion.Dot(a, b)) > 0.99999f, $"{back}");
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

        Assert.True(Vector3.Distance(new Vector3(5f, 6f, 0f), child.Transform.Position) < 1e-5f);
        child.Transform.SetParent(null);
        Assert.True(Vector3.Distance(new Vector3(5f, 6f, 0f), child.Transform.Position) < 1e-5f);
    }

    [Fact]
    public void ParentingAnObjectUnderItsOwnChild_IsRefused()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);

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

        Assert.True(child.Transform.Version > before);
    }
}
