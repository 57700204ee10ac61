using JBody = Jitter2.Dynamics.RigidBody;

namespace Vortelline.Platform;

/// <summary>Which colliders make which bodies, and keeping bodies and transforms in step.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<Collider> queued = new();
    private readonly Dictionary<ulong, Collider> shapeOwners = new();
    private readonly HashSet<ulong> triggerShapes = new();
    private readonly List<PhysicsBody> dirty = new();

    // After each step, the moving bodies Jitter simulated, and the fixed scenery, each in creation order: the walks
    // that follow a step leave the sleeping rest alone.
    private readonly List<PhysicsBody> awake = new();
    private readonly List<PhysicsBody> scenery = new();
    private static readonly Comparison<PhysicsBody> byCreation = (a, b) => a.Created.CompareTo(b.Created);
    private long created;

    internal void AddBody(RigidBody component)
    {
        if (component.Link != null) return;
        var body = new PhysicsBody(this, world, component.GameObject, component, created++);
        component.Link = body;
        bodies.Add(body);
        // Colliders below may so far have been scenery or part of a body further up.
        foreach (Collider c in component.GameObject.GetComponentsInChildren<Collider>()) Queue(c);
    }

    internal void RemoveBody(RigidBody component)
    {
        PhysicsBody? body = component.Link;
        if (body == null) return;
        component.Link = null;
        foreach (Collider c in body.Colliders) Queue(c);
        bodies.Remove(body);
        awake.Remove(body);
        body.Remove(world, shapeOwners, triggerShapes);
    }

    /// <summary>The collider entered, left or changed; its body is sorted out before the next step or query.</summary>
    internal void Queue(Collider collider)
    {
        if (collider.Queued) return;
        collider.Queued = true;
        queued.Add(collider);
    }

    internal Collider? ColliderOf(ulong shapeId) => shapeOwners.GetValueOrDefault(shapeId);

    /// <summary>Moves queued colliders to the body they now belong to and rebuilds the bodies that changed.</summary>
    private void ApplyStructureChanges()
    {
        if (queued.Count == 0) return;
        foreach (Collider c in queued)
        {
            c.Queued = false;
            PhysicsBody? target = HomeFor(c);
            PhysicsBody? old = c.Home;
            if (old != null && old != target)
            {
                old.Colliders.Remove(c);
                c.Home = null;
                if (old.IsStatic && old.Colliders.Count == 0)
                {
                    bodies.Remove(old);
                    scenery.Remove(old);
                    old.Remove(world, shapeOwners, triggerShapes);
                }
                else MarkDirty(old);
            }
            if (target == null) continue;
            if (c.Home != target)
            {
                target.Colliders.Add(c);
                c.Home = target;
            }
            MarkDirty(target);
        }
        queued.Clear();
        foreach (PhysicsBody body in dirty)
        {
            if (body.ShapesDirty && !body.Removed) body.Rebuild(shapeOwners, triggerShapes);
        }
        dirty.Clear();
    }

    private PhysicsBody? HomeFor(Collider c)
    {
        if (!c.Simulated) return null;
        RigidBody? component = c.AttachedBody;
        if (component != null) return component.Link;
        if (c.Home is { IsStatic: true } home) return home;
        var fixedBody = new PhysicsBody(this, world, c.GameObject, null, created++);
        bodies.Add(fixedBody);
        scenery.Add(fixedBody);
        return fixedBody;
    }

    private void MarkDirty(PhysicsBody body)
    {
        if (body.ShapesDirty) return;
        body.ShapesDirty = true;
        dirty.Add(body);
    }

    private void SyncBeforeStep(float dt)
    {
        foreach (PhysicsBody body in bodies)
        {
            if (body.NeedsSync) body.SyncBeforeStep(dt, shapeOwners, triggerShapes);
        }
    }

    /// <summary>Right after Jitter's step: which moving bodies it simulated, in creation order.</summary>
    private void FindAwake()
    {
        awake.Clear();
        int step = StepCount;
        foreach (JBody j in world.RigidBodies.Active)
        {
            if (j.Tag is PhysicsBody { IsStatic: false } body && j.IsActive)
            {
                body.AwakeInStep = step;
                awake.Add(body);
            }
        }
        awake.Sort(byCreation);
    }

    private void AfterStep()
    {
        foreach (PhysicsBody body in bodies)
        {
            if (body.IsStatic || body.Settled) continue;
            body.FinishStep();
            body.WriteBack(force: false);
        }
        // A body below a moving one was carried along by that write-back: put it back where it is simulated.
        foreach (PhysicsBody body in bodies)
        {
            if (body.NeedsSync && !body.IsStatic && body.MovedByAncestor) body.WriteBack(force: true);
        }
    }

    private void ForgetBodies()
    {
        foreach (PhysicsBody body in bodies)
        {
            body.Unfollow();
            if (body.Component != null) body.Component.Link = null;
            foreach (Collider c in body.Colliders) c.Home = null;
        }
        foreach (Collider c in queued) c.Queued = false;
        bodies.Clear();
        awake.Clear();
        scenery.Clear();
        queued.Clear();
        shapeOwners.Clear();
        triggerShapes.Clear();
    }
}
