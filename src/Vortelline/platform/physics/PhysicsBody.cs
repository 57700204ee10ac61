using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vortelline.Platform;

/// <summary>
/// One simulated body: a <see cref="RigidBody"/> with its colliders, or a single collider of fixed scenery.
/// It follows its owner's transform when game code moves it and writes the simulated pose back after each step.
/// </summary>
internal sealed class PhysicsBody : IMoveFollower
{
    private readonly List<RigidBodyShape> shapes = new();
    private readonly List<Collider> shapeColliders = new();
    private readonly List<Transform> followed = new();
    private int syncedVersion;
    private Vector3 builtScale;
    private bool stepped;
    private bool kinematicMove;
    private JVector gameVelocity;
    private JVector gameAngularVelocity;
    private int handlerStamp = -1;
    private bool hasContactHandlers;

    // The owner or a collider's object moved since the last sync before a step; until then the body is where
    // its transforms say and the step's walks leave it alone.
    private bool moved;

    // Jitter leaves gravity out of the first step after a body turns from kinematic to dynamic: a launched
    // bunny would fly above its previewed path. That step's share is added by hand.
    private bool missesGravity;

    private readonly PhysicsWorld physics;

    public PhysicsBody(PhysicsWorld physics, World world, GameObject owner, RigidBody? component, long created)
    {
        this.physics = physics;
        Owner = owner;
        Created = created;
        Component = component;
        Jitter = world.CreateRigidBody();
        Jitter.Tag = this;
        if (component == null)
        {
            Jitter.MotionType = MotionType.Static;
        }
        else
        {
            // Every touching pair has a moving side, so listening on moving bodies hears them all.
            Jitter.BeginCollide += arbiter => physics.OnBeginCollide(this, arbiter);
            Jitter.AllowedMotion = MotionAxes.PlaneXY;
            Jitter.AffectedByGravity = component.UseGravity;
            ApplyMotionType();
            ApplyDamping();
            ApplyMass();
        }
        Follow(owner.Transform);
        Place();
    }

    public JBody Jitter { get; }

    /// <summary>Bodies made earlier have smaller numbers.</summary>
    public long Created { get; }

    /// <summary>The last step after which Jitter had the body awake; the walks after a step read this, not Jitter.</summary>
    public int AwakeInStep { get; set; } = -1;

    private bool AwakeThisStep => AwakeInStep == physics.StepCount;

    /// <summary>The last step before which, or after which, the body was put where its transform says.</summary>
    public int PlacedInStep { get; private set; }

    /// <summary>
    /// Asleep after the last two steps, not put anywhere since and not woken: Jitter has it where it had it a
    /// step ago, at rest. Read between steps.
    /// </summary>
    public bool RestsUnchanged => !IsStatic && !WakePending && AwakeInStep < physics.StepCount - 1 && PlacedInStep < physics.StepCount - 1;

    /// <summary>The object whose transform the body follows: the rigid body's object, or the scenery collider's.</summary>
    public GameObject Owner { get; }

    /// <summary>Null for fixed scenery.</summary>
    public RigidBody? Component { get; }

    public List<Collider> Colliders { get; } = new();

    public bool IsStatic => Component == null;

    /// <summary>Moving and simulated in this step; Jitter calls static bodies active too.</summary>
    public bool IsAwake => !IsStatic && Jitter.IsActive;

    /// <summary>Awake at the end of the previous step as well as now: Jitter tested its overlaps in this one.</summary>
    public bool AwakeThroughStep => IsAwake && WasAwake;

    /// <summary>Awake at the end of the previous step.</summary>
    public bool WasAwake { get; private set; }

    /// <summary>Taken out of the world; kept only by references that are about to let go.</summary>
    public bool Removed { get; private set; }

    /// <summary>Needs its shapes made again before the next step or query.</summary>
    public bool ShapesDirty { get; set; }

    /// <summary>Woken by game code since the last step; Jitter applies that at the start of the next one.</summary>
    public bool WakePending { get; private set; }

    /// <summary>Some collider of the body sits on another object than the owner, so its offset can change.</summary>
    public bool HasChildColliders { get; private set; }

    /// <summary>Something for the sync before the next step: a move by game code, a rebuild or a lost gravity share.</summary>
    public bool NeedsSync => moved || missesGravity || ShapesDirty;

    /// <summary>
    /// Asleep through the step and since it, unmoved and with nothing pending: the step's wrap-up would leave
    /// it exactly as it is.
    /// </summary>
    public bool Settled => !moved && stepped && !WakePending && !WasAwake && !kinematicMove && !AwakeThisStep;

    /// <summary>Its contacts were read in the current step.</summary>
    public int WalkedInStep { get; set; }

    /// <summary>Has a contact handler on its owner or a collider's object; cached until a component is added.</summary>
    public bool HasContactHandlers
    {
        get
        {
            int stamp = Owner.Components.Count;
            foreach (Collider c in Colliders) stamp += c.GameObject.Components.Count;
            if (stamp != handlerStamp)
            {
                handlerStamp = stamp;
                hasContactHandlers = Holds<IContactHandler>(Owner);
                foreach (Collider c in Colliders) hasContactHandlers |= Holds<IContactHandler>(c.GameObject);
            }
            return hasContactHandlers;
        }
    }

    public void ApplyMass()
    {
        if (Component == null) return;
        Jitter.SetMassInertia(Component.Mass);
    }

    public void ApplyMotionType()
    {
        if (Component == null) return;
        MotionType wanted = Component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Jitter.MotionType == MotionType.Kinematic && wanted == MotionType.Dynamic) missesGravity = true;
        Jitter.MotionType = wanted;
        Wake();
    }

    public void ApplyDamping()
    {
        if (Component == null) return;
        Jitter.Damping = (PerStep(Component.LinearDamping), PerStep(Component.AngularDamping));
    }

    public void SetVelocity(JVector velocity)
    {
        Jitter.Velocity = velocity;
        Wake();
    }

    public void Wake()
    {
        if (IsStatic) return;
        Jitter.SetActivationState(true);
        WakePending = true;
    }

    /// <summary>Makes the shapes from the current colliders, placed relative to the owner's pose.</summary>
    public void Rebuild(Dictionary<ulong, Collider> shapeOwners, HashSet<ulong> triggerShapes)
    {
        ShapesDirty = false;
        handlerStamp = -1;
        foreach (RigidBodyShape s in shapes)
        {
            shapeOwners.Remove(s.ShapeId);
            triggerShapes.Remove(s.ShapeId);
        }
        shapes.Clear();
        shapeColliders.Clear();
        if (Jitter.Shapes.Count > 0) Jitter.ClearShapes(MassInertiaUpdateMode.Preserve);

        Transform owner = Owner.Transform;
        Unfollow();
        Follow(owner);
        foreach (Collider c in Colliders) Follow(c.Transform);
        Quaternion inverse = Quaternion.Inverse(owner.Rotation);
        Vector3 origin = owner.Position;
        Collider? surface = null;
        HasChildColliders = false;
        foreach (Collider c in Colliders)
        {
            RigidBodyShape? shape = c.CreateShape(c.Transform.LossyScale);
            if (shape == null) continue;
            Vector3 offset = Vector3.Transform(c.Transform.TransformPoint(c.Center) - origin, inverse);
            Quaternion turn = inverse * c.Transform.Rotation * c.ShapeRotation;
            if (offset.LengthSquared() > 1e-12f || MathF.Abs(turn.W) < 0.999999f)
            {
                JVector translation = offset.ToJitter();
                JMatrix rotation = turn.ToJitterMatrix();
                shape = new TransformedShape(shape, translation, rotation);
            }
            shapes.Add(shape);
            shapeColliders.Add(c);
            c.VersionOffset = c.Transform.Version - owner.Version;
            if (c.GameObject != Owner) HasChildColliders = true;
            if (!c.IsTrigger) surface ??= c;
        }
        if (shapes.Count > 0) Jitter.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        for (int i = 0; i < shapes.Count; i++)
        {
            shapeOwners[shapes[i].ShapeId] = shapeColliders[i];
            if (shapeColliders[i].IsTrigger) triggerShapes.Add(shapes[i].ShapeId);
        }
        if (surface != null)
        {
            Jitter.Friction = Math.Clamp(surface.Friction, 0f, 1f);
            Jitter.Restitution = Math.Clamp(surface.Restitution, 0f, 1f);
        }
        ApplyMass();
        builtScale = owner.LossyScale;
        Place();
    }

    /// <summary>Takes the body out of the world; its colliders are left without a home.</summary>
    public void Remove(World world, Dictionary<ulong, Collider> shapeOwners, HashSet<ulong> triggerShapes)
    {
        foreach (RigidBodyShape s in shapes)
        {
            shapeOwners.Remove(s.ShapeId);
            triggerShapes.Remove(s.ShapeId);
        }
        shapes.Clear();
        shapeColliders.Clear();
        foreach (Collider c in Colliders)
        {
            if (c.Home == this) c.Home = null;
        }
        Colliders.Clear();
        Unfollow();
        world.Remove(Jitter);
        Removed = true;
    }

    public void OnMoved() => moved = true;

    /// <summary>Stops hearing of its transforms' moves, when it leaves the world or is forgotten.</summary>
    public void Unfollow()
    {
        foreach (Transform t in followed) t.Unfollow(this);
        followed.Clear();
    }

    /// <summary>Follows game code's moves of the owner since the last step; a kinematic body travels there.</summary>
    public void SyncBeforeStep(float dt, Dictionary<ulong, Collider> shapeOwners, HashSet<ulong> triggerShapes)
    {
        Sync(dt, shapeOwners, triggerShapes);
        moved = false;
    }

    private void Sync(float dt, Dictionary<ulong, Collider> shapeOwners, HashSet<ulong> triggerShapes)
    {
        if (missesGravity)
        {
            missesGravity = false;
            if (Jitter.AffectedByGravity && Jitter.MotionType == MotionType.Dynamic) Jitter.Velocity += (physics.Gravity * dt).ToJitter();
        }
        Transform owner = Owner.Transform;
        if (HasChildColliders)
        {
            foreach (Collider c in Colliders)
            {
                if (c.Transform.Version - owner.Version != c.VersionOffset) ShapesDirty = true;
            }
        }
        if (ShapesDirty || (owner.Version != syncedVersion && owner.LossyScale != builtScale))
        {
            Rebuild(shapeOwners, triggerShapes);
            return;
        }
        if (owner.Version == syncedVersion) return;
        // Until it has taken part in a step, a body is still being set up: moves place it.
        if (Component is { IsKinematic: true } && stepped) TravelTo(owner.Position, owner.Rotation, dt);
        else Place();
    }

    /// <summary>After the step: a kinematic body that travelled gets back the velocity game code gave it.</summary>
    public void FinishStep()
    {
        stepped = true;
        WakePending = false;
        WasAwake = AwakeThisStep;
        if (!kinematicMove) return;
        kinematicMove = false;
        Jitter.Velocity = gameVelocity;
        Jitter.AngularVelocity = gameAngularVelocity;
    }

    /// <summary>Writes the simulated pose into the owner without that counting as a game move.</summary>
    public void WriteBack(bool force)
    {
        Transform owner = Owner.Transform;
        if (!force && !AwakeThisStep && owner.Version == syncedVersion) return;
        owner.SetPositionAndRotation(Jitter.Position.ToNumerics(), Jitter.Orientation.ToNumerics());
        syncedVersion = owner.Version;
    }

    /// <summary>Jitter has the body's pose and motion as finite numbers.</summary>
    public bool IsFinite
    {
        get
        {
            JQuaternion q = Jitter.Orientation;
            return IsFiniteVector(Jitter.Position) && IsFiniteVector(Jitter.Velocity) && IsFiniteVector(Jitter.AngularVelocity)
                && float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
        }
    }

    /// <summary>Was the owner's transform changed by a write-back of a body above it?</summary>
    public bool MovedByAncestor => Owner.Transform.Version != syncedVersion;

    private void Place()
    {
        Transform owner = Owner.Transform;
        Jitter.Position = owner.Position.ToJitter();
        Jitter.Orientation = owner.Rotation.ToJitter();
        // Moving fixed scenery wakes it in Jitter, which then tests it against the world every step; a
        // spinning carrot is moved every frame. Moving bodies still find it while it sleeps.
        if (IsStatic) Jitter.SetActivationState(false);
        syncedVersion = owner.Version;
        stepped = false;
        PlacedInStep = physics.StepCount;
    }

    private void TravelTo(Vector3 position, Quaternion rotation, float dt)
    {
        if (!kinematicMove)
        {
            gameVelocity = Jitter.Velocity;
            gameAngularVelocity = Jitter.AngularVelocity;
        }
        kinematicMove = true;
        Vector3 velocity = (position - Jitter.Position.ToNumerics()) / dt;
        Quaternion turn = rotation * Quaternion.Conjugate(Jitter.Orientation.ToNumerics());
        if (turn.W < 0f) turn = -turn;
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        Vector3 axis = new(turn.X, turn.Y, turn.Z);
        Vector3 angular = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) * (angle / dt) : Vector3.Zero;
        Jitter.Velocity = velocity.ToJitter();
        Jitter.AngularVelocity = angular.ToJitter();
        Jitter.SetActivationState(true);
        syncedVersion = Owner.Transform.Version;
    }

    private void Follow(Transform t)
    {
        if (followed.Contains(t)) return;
        followed.Add(t);
        t.Follow(this);
    }

    private static float PerStep(float perSecond) => perSecond <= 0f ? 0f : Math.Clamp(1f - 1f / (1f + perSecond * Clock.FixedStep), 0f, 1f);

    private static bool IsFiniteVector(JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Holds<T>(GameObject o) where T : class
    {
        foreach (Component c in o.Components)
        {
            if (c is T) return true;
        }
        return false;
    }
}
