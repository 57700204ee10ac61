/*
 * Checks PlaneContacts.Flatten on single normals and then its effect in a running scene. Flatten
 * works on its ref arguments: it clears the normal's z, brings the rest to unit length and shrinks
 * the penetration to match, or returns false for a contact to be dropped. The scene test spins a
 * plank on slightly turned ground and reads the normals that reach a ContactRecorder.
 */
using Jitter2.LinearMath;
using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Physics;

/// <summary>Contact normals are laid into the play plane, so a ground a hair out of it cannot turn resting bodies NaN.</summary>
public sealed class PlaneContactTests : PhysicsTest
{
    /// <summary>A round's ground as the scenery placed it before half turns were exact: 1.75e-7 rad about y.</summary>
    private static readonly Quaternion hairTilt = new(0f, -8.742278e-8f, 0f, -1f);

    /// <summary>
    /// In the second case the in-plane length is 0.6, so the normal becomes (1, 0) and the
    /// penetration 0.01 * 0.6 = 0.006. The third has length 0.5, giving (-0.6, -0.8) and 0.005.
    /// </summary>
    [Theory]
    [InlineData(8.0e-15f, 1f, 4.585e-8f, 0f, 1f)]
    [InlineData(0.6f, 0f, 0.8f, 1f, 0f)]
    [InlineData(-0.3f, -0.4f, 0f, -0.6f, -0.8f)]
    public void Flatten_LaysTheNormalIntoThePlane_AndKeepsItsInPlaneDirection(float x, float y, float z, float wantX, float wantY)
    {
        var normal = new JVector(x, y, z);
        float penetration = 0.01f;

        Assert.True(PlaneContacts.Flatten(ref normal, ref penetration));

        Assert.Equal(0f, normal.Z);
        Assert.Equal(wantX, normal.X, 6);
        Assert.Equal(wantY, normal.Y, 6);
        Assert.Equal(0.01f * MathF.Sqrt(x * x + y * y), penetration, 6);
    }

    /// <summary>
    /// The normals are one purely along z, one whose in-plane length of about 0.0007 is too short
    /// to give a direction, and one with a NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(5e-4f, -5e-4f, -1f)]
    [InlineData(float.NaN, 1f, 0f)]
    public void Flatten_DropsAContactAPlaneLockedBodyCannotPushAlong(float x, float y, float z)
    {
        var normal = new JVector(x, y, z);
        float penetration = 0.01f;

        Assert.False(PlaneContacts.Flatten(ref normal, ref penetration));
    }

    // Each of these went NaN within 45 frames with the normals as Jitter found them.
    [Theory]
    [InlineData(12f, 1f)]
    [InlineData(20f, 0f)]
    [InlineData(-25f, 0f)]
    [InlineData(-11f, 1f)]
    [InlineData(9f, 3f)]
    [InlineData(-18f, 1f)]
    public void PlankKnockedOverOnAHairTiltedGround_StaysFinite_AndEveryNormalLiesInThePlane(float spin, float lift)
    {
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, -3.5e-6f);
        ground.Transform.Rotation = hairTilt;
        BoxCollider surface = ground.AddComponent<BoxCollider>();
        surface.Size = new Vector3(40f, 1f, 2f);
        surface.Friction = 0.9f;
        Engine.Scene.Add(ground);
        var plank = new GameObject("Wood80x10");
        plank.Transform.Position = new Vector3(0f, 0.05f, 0f);
        plank.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.1f, 2f);
        plank.AddComponent<RigidBody>().Mass = 2f;
        ContactRecorder recorder = plank.AddComponent<ContactRecorder>();
        Engine.Scene.Add(plank);

        Run(20);
        RigidBody body = BodyOf(plank);
        body.AngularVelocity = spin;
        body.Velocity = new Vector3(0f, lift, 0f);
        for (int frame = 0; frame < 300; frame++)
        {
            // Stepped singly so that the message names the first bad frame; the pattern also fails
            // if Link is null.
            Run(1);
            Assert.True(body.Link is { IsFinite: true }, $"the plank went non-finite after frame {frame}");
        }

        // Assert.All passes on an empty list, so the check below needs at least one recorded call.
        Assert.NotEmpty(recorder.Calls);
        Assert.All(recorder.Calls, c => Assert.Equal(0f, c.Normal.Z));
        Assert.DoesNotContain(Log.Errors, e => e.Contains("left the world"));
    }
}
