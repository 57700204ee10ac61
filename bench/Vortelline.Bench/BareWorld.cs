using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vortelline.Platform;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vortelline.Bench;

/// <summary>
/// A plain Jitter2 world with the game's solver settings and one body for every collider of the loaded round,
/// with the same shape, pose, mass and motion, triggers included (they meet bodies without a response): the
/// floor the game's frame cost is measured against.
/// </summary>
internal sealed class BareWorld : IDisposable, INarrowPhaseFilter
{
    private readonly HashSet<ulong> triggers = new();

    private readonly World world = new()
    {
        SolveMode = SolveMode.Deterministic,
        SolverIterations = (8, 4),
        SubstepCount = 2,
        Gravity = new JVector(0f, -9.81f, 0f),
    };

    private BareWorld() => world.NarrowPhaseFilter = this;

    public static BareWorld FromScene(Scene scene)
    {
        var bare = new BareWorld();
        foreach (GameObject o in scene.Objects)
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (Collider c in o.GetComponentsInChildren<Collider>().Where(c => c.GameObject == o && c.Enabled))
            {
                bare.Add(c);
            }
        }
        return bare;
    }

    public World World => world;

    public void Step() => world.Step(1f / 60f, multiThread: false);

    public void Dispose() => world.Dispose();

    // Contacts as the game makes them: none with triggers, normals in the play plane.
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
        !triggers.Contains(shapeA.ShapeId) && !triggers.Contains(shapeB.ShapeId) && PlaneContacts.Flatten(ref normal, ref penetration);

    private void Add(Collider c)
    {
        RigidBodyShape? shape = c.CreateShape(c.Transform.LossyScale);
        if (shape == null) return;
        Quaternion turn = c.ShapeRotation;
        if (MathF.Abs(turn.W) < 0.999999f)
        {
            Matrix4x4 m = Matrix4x4.CreateFromQuaternion(turn);
            shape = new TransformedShape(shape, JVector.Zero, new JMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33));
        }
        JBody body = world.CreateRigidBody();
        body.AddShape(shape);
        if (c.IsTrigger) triggers.Add(shape.ShapeId);
        Vector3 p = c.Transform.TransformPoint(c.Center);
        body.Position = new JVector(p.X, p.Y, p.Z);
        Quaternion q = c.Transform.Rotation;
        body.Orientation = new JQuaternion(q.X, q.Y, q.Z, q.W);
        Vortelline.Platform.RigidBody? rb = c.AttachedBody;
        if (rb == null)
        {
            body.MotionType = MotionType.Static;
            return;
        }
        body.AllowedMotion = MotionAxes.PlaneXY;
        body.SetMassInertia(rb.Mass);
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
    }
}
