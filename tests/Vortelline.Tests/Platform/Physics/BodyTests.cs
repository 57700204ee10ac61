/*
 * Checks how single rigid bodies move: kinematic and dynamic motion, moves made by game code,
 * impulses, mass, friction and sleep. A test builds its boxes with the helpers of the base class,
 * sets their state, steps the engine with Run or Engine.Frame, and reads the Transform or the
 * RigidBody. Box places the object in the scene at once, while DetachedBox leaves that to the
 * test, which can first finish setting it up or use it as a template. The expected distances rest
 * on 60 frames a second.
 */
using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Physics;

public sealed class BodyTests : PhysicsTest
{
    [Fact]
    public void Kinematic_DoesNotFall_AndSwitchingToDynamicKeepsVelocity()
    {
        GameObject box = Box("Bunny", new Vector3(0f, 5f, 0f), kinematic: true);
        RigidBody body = BodyOf(box);
        body.Velocity = new Vector3(2f, 0f, 0f);

        Run(30);
        Assert.Equal(5f, box.Transform.Position.Y);
        // Gravity leaves a kinematic body alone, but its own velocity still carries it: 2 m/s for
        // 30 frames, half a second, makes 1 m.
        Assert.InRange(box.Transform.Position.X, 0.99f, 1.01f);

        body.IsKinematic = false;
        Run(1);
        Assert.InRange(body.Velocity.X, 1.99f, 2.01f);
        Run(30);
        Assert.True(box.Transform.Position.Y < 4.5f);
    }

    [Fact]
    public void ABodyTurnedDynamic_FallsFromItsFirstStep_LikeOneThatAlwaysWas()
    {
        GameObject switched = Box("Switched", new Vector3(0f, 5f, 0f), kinematic: true);
        GameObject always = Box("Always", new Vector3(5f, 5f, 0f));
        Run(2);
        // The dynamic box has been falling for two frames. Stopping it and putting it back gives
        // both boxes the same state before the step that is compared.
        BodyOf(always).Velocity = Vector3.Zero;
        always.Transform.Position = new Vector3(5f, 5f, 0f);

        BodyOf(switched).IsKinematic = false;
        Run(1);

        Assert.Equal(BodyOf(always).Velocity.Y, BodyOf(switched).Velocity.Y, 3);
        // One step of gravity gives about 9.81 / 60 = 0.16 m/s downward; a body that missed its
        // first step would still be at 0.
        Assert.True(BodyOf(switched).Velocity.Y < -0.15f);
    }

    [Fact]
    public void KinematicMovedByCode_PushesWhatItMeets_AndKeepsItsOwnVelocity()
    {
        Ground();
        GameObject pusher = Box("Pump", new Vector3(-2f, 0.5f, 0f), kinematic: true);
        GameObject box = Box("Wood", new Vector3(0f, 0.5f, 0f));

        // Forty moves of 0.05 m take the pusher from -2 to 0. Its right face then stands at 0.5,
        // so the box, half a metre to each side, must have its centre near 1.
        for (int i = 0; i < 40; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0f, 0f);
            Engine.Frame();
        }

        Assert.InRange(pusher.Transform.Position.X, -0.01f, 0.01f);
        Assert.True(box.Transform.Position.X > 0.9f, $"box at {box.Transform.Position}");
        // Being moved through the Transform must not leave a velocity behind, or the pusher would
        // drift on by itself.
        Assert.Equal(Vector3.Zero, BodyOf(pusher).Velocity);
    }

    [Fact]
    public void KinematicMovedBeforeItsFirstStep_IsPlaced_NotSweptThroughTheWay()
    {
        Ground();
        GameObject box = Box("Wood", new Vector3(3f, 0.5f, 0f));
        GameObject bunny = Box("Bunny", new Vector3(0f, 0.5f, 0f), kinematic: true);

        // Moved before any frame has run. The way from 0 to 6 leads through the box at 3, which
        // would be pushed aside if this counted as motion.
        bunny.Transform.Position = new Vector3(6f, 0.5f, 0f);
        Run(30);

        Assert.InRange(box.Transform.Position.X, 2.99f, 3.01f);
        Assert.Equal(6f, bunny.Transform.Position.X, 3);
    }

    [Fact]
    public void GameMove_OfDynamicBody_Teleports()
    {
        GameObject box = Box("Wood", new Vector3(0f, 5f, 0f));
        Run(10);

        box.Transform.Position = new Vector3(10f, 20f, 0f);
        Run(1);

        Assert.InRange(box.Transform.Position.X, 9.999f, 10.001f);
        // Gravity still acts in the step after the move, so the height may end slightly below 20.
        Assert.InRange(box.Transform.Position.Y, 19.9f, 20f);
        Assert.Equal(new Vector3(10f, 20f, 0f).X, BodyOf(box).Position.X, 3);
    }

    /// <summary>
    /// The columns are mass, impulse and expected velocity. With mass 2, the impulse (0, 4, 5)
    /// gives 4 / 2 = 2 upward, and its Z part is dropped because bodies move in the XY plane.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, 0f, 0f, 3f, 0f)]
    [InlineData(2f, 3f, 0f, 0f, 1.5f, 0f)]
    [InlineData(2f, 0f, 4f, 5f, 0f, 2f)]
    public void Impulse_ChangesVelocityByImpulseOverMass_InThePlane(float mass, float ix, float iy, float iz, float vx, float vy)
    {
        RigidBody body = BodyOf(Box("Wood", Vector3.Zero, mass: mass));
        body.UseGravity = false;

        body.ApplyImpulse(new Vector3(ix, iy, iz));
        Run(1);

        Assert.Equal(vx, body.Velocity.X, 3);
        Assert.Equal(vy, body.Velocity.Y, 3);
        Assert.Equal(0f, body.Velocity.Z);
    }

    [Fact]
    public void ImpulseAtPointAboveCentre_PushingRight_TurnsClockwise()
    {
        RigidBody body = BodyOf(Box("Wood", Vector3.Zero));
        body.UseGravity = false;

        // The push acts 0.5 above the centre, so the turn is 0 * 0 - 0.5 * 1 = -0.5 about Z;
        // negative is clockwise with X to the right and Y up.
        body.ApplyImpulse(new Vector3(1f, 0f, 0f), new Vector3(0f, 0.5f, 0f));
        Run(1);

        Assert.True(body.AngularVelocity < -0.1f, $"turn {body.AngularVelocity}");
        Assert.True(body.Velocity.X > 0.9f);
    }

    [Fact]
    public void Explosion_PushesAway_FadingLinearlyToTheRadius()
    {
        float[] distances = { 1f, 2f, 3f, 5f };
        var bodies = distances.Select(d => BodyOf(Box("Wood" + d, new Vector3(d, 0f, 0f)))).ToList();
        RigidBody left = BodyOf(Box("Left", new Vector3(-2f, 0f, 0f)));
        foreach (RigidBody b in bodies.Append(left))
        {
            b.UseGravity = false;
            b.ApplyExplosionImpulse(8f, Vector3.Zero, 4f);
        }
        Run(1);

        for (int i = 0; i < distances.Length; i++)
        {
            // With strength 8 and radius 4, the distances 1, 2 and 3 give 6, 4 and 2, and 5 lies
            // outside and gives 0. The box at -2 gets the same 4 as its mirror image, pointing
            // left.
            float expected = distances[i] < 4f ? 8f * (1f - distances[i] / 4f) : 0f;
            Assert.Equal(expected, bodies[i].Velocity.X, 3);
            Assert.Equal(0f, bodies[i].Velocity.Y, 3);
        }
        Assert.Equal(-4f, left.Velocity.X, 3);
    }

    [Fact]
    public void Explosion_WithUpwardsModifier_Lifts()
    {
        RigidBody body = BodyOf(Box("Bunny", new Vector3(0f, 0f, 0f)));
        body.UseGravity = false;

        body.ApplyExplosionImpulse(200f, body.Position, 1000f, 100f);
        Run(1);

        Assert.Equal(0f, body.Velocity.X, 3);
        // The blast sits on the body's own centre, so the upward modifier alone gives a direction.
        // The full 200 means no fading: a distance of 100 out of 1000 would leave 180.
        Assert.Equal(200f, body.Velocity.Y, 2);
    }

    [Fact]
    public void MassChange_OfAPlacedCopy_TakesEffect()
    {
        // The template never joins the scene; the copy takes over its mass of 2.
        GameObject template = DetachedBox("Stone", Vector3.Zero, mass: 2f);
        GameObject copy = Engine.Scene.Instantiate(template, new Vector3(0f, 3f, 0f));
        RigidBody body = BodyOf(copy);
        body.UseGravity = false;

        body.Mass *= 1.5f;
        body.ApplyImpulse(new Vector3(6f, 0f, 0f));
        Run(1);

        Assert.Equal(3f, body.Mass);
        // The new mass is 2 * 1.5 = 3, so the impulse of 6 gives 2 m/s; a body still using the old
        // mass would reach 3.
        Assert.Equal(2f, body.Velocity.X, 3);
    }

    /// <summary>
    /// NaN needs its own case, because it compares false with everything and slips through a check
    /// such as mass &lt;= 0.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void MassThatIsNotPositive_IsRefusedWithALogLine(float mass)
    {
        RigidBody body = BodyOf(Box("Wood", Vector3.Zero, mass: 2f));

        body.Mass = mass;
        Run(1);

        Assert.Equal(2f, body.Mass);
        Assert.Single(Log.Errors);
    }

    /// <summary>
    /// A box holds while friction is above the tangent of the slope, about 0.36 at 20 degrees: 0.6
    /// holds and 0.1 slides.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.1f, true)]
    public void BoxOnA20DegreeSlope_SlidesOnlyWhenFrictionIsBelowTheSlope(float friction, bool slides)
    {
        var slope = new GameObject("Static");
        slope.Transform.EulerAngles = new Vector3(0f, 0f, 20f);
        BoxCollider plank = slope.AddComponent<BoxCollider>();
        plank.Size = new Vector3(30f, 1f, 2f);
        plank.Friction = friction;
        Engine.Scene.Add(slope);
        // Plank and box each reach 0.5 from their centres, so 1 along the tilted normal lays the
        // box flat on the surface. It joins the scene once rotation and friction are set, so it
        // neither drops nor tips at the start.
        GameObject box = DetachedBox("Wood", Vector3.Transform(new Vector3(0f, 1f, 0f), slope.Transform.Rotation));
        box.Transform.Rotation = slope.Transform.Rotation;
        box.GetComponent<BoxCollider>()!.Friction = friction;
        Engine.Scene.Add(box);
        Vector3 start = box.Transform.Position;

        Run(60);

        // The 0.2 m allows for a little settling of a box that holds; the sliding one covers about
        // a metre in this second.
        Assert.Equal(slides, Vector3.Distance(start, box.Transform.Position) > 0.2f);
    }

    [Fact]
    public void RestingBody_Sleeps_AndWakesOnRequest()
    {
        Ground();
        RigidBody body = BodyOf(Box("Wood", new Vector3(0f, 0.5f, 0f)));

        // Three seconds without disturbance, enough for the body to fall asleep.
        Run(180);
        Assert.True(body.IsSleeping);

        body.WakeUp();
        Assert.False(body.IsSleeping);
        body.Velocity = new Vector3(0f, 3f, 0f);
        body.AngularVelocity = 1f;
        Run(1);
        Assert.False(body.IsSleeping);
        Assert.True(body.Position.Y > 0.5f);
        Assert.Equal(1f, body.AngularVelocity, 2);
    }
}
