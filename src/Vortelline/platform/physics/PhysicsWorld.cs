using Jitter2;
using Jitter2.Collision.Shapes;

namespace Vortelline.Platform;

/// <summary>
/// The physics world of the running scene, over Jitter2: deterministic solving on one thread, bodies kept in the
/// play plane. Each step follows game code's moves, simulates, writes the poses back and then delivers contacts
/// and trigger overlaps to the behaviours, after Jitter is done, never while it iterates.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private static readonly Vector3 defaultGravity = new(0f, -9.81f, 0f);
    private Vector3 gravity = defaultGravity;
    private World world;
    private TriggerFilter triggerFilter = null!;
    private bool stepping;

    public PhysicsWorld()
    {
        callStart = b => ((IContactHandler)b).OnContactStart(pendingContact);
        callStay = b => ((IContactHandler)b).OnContactStay(pendingContact);
        callTrigger = b => ((ITriggerHandler)b).OnTriggerEnter(pendingOther!);
        callFellOut = b => ((IFallOutHandler)b).OnFellOut(pendingFallen!);
        solidOnly = proxy => proxy is RigidBodyShape s && ColliderOf(s.ShapeId) is { IsTrigger: false };
        anyCollider = proxy => proxy is RigidBodyShape s && ColliderOf(s.ShapeId) != null;
        world = CreateWorld();
    }

    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            world.Gravity = value.ToJitter();
        }
    }

    /// <summary>A step threw and the world no longer moves: its state is not to be trusted. The next scene load starts it afresh.</summary>
    public bool Halted { get; private set; }

    /// <summary>Steps run so far in this world.</summary>
    internal int StepCount { get; private set; }

    /// <summary>The Jitter world, for measurements that compare against it.</summary>
    internal World World => world;

    /// <summary>Simulates <paramref name="dt"/> seconds of game time and delivers what happened.</summary>
    public void Step(float dt)
    {
        // A handler that steps again would pull the contacts from under the delivery.
        if (!(dt > 0f) || !float.IsFinite(dt) || stepping || Halted) return;
        stepping = true;
        try
        {
            StepCount++;
            if (!Simulate(dt)) return;
            Deliver();
            DeliverFallOuts();
        }
        finally
        {
            ForgetContacts();
            fallen.Clear();
            stepping = false;
        }
    }

    /// <summary>Everything of the step before the behaviours hear of it; false when it threw and the world stopped.</summary>
    private bool Simulate(float dt)
    {
        try
        {
            ApplyStructureChanges();
            SyncBeforeStep(dt);
            triggerFilter.Overlaps.Clear();
            world.Step(dt, false);
            AfterSimulate?.Invoke();
            FindAwake();
            TakeOutNonFinite();
            CollectStays();
            CarryOverTouches();
            CollectTriggers();
            AfterStep();
            return true;
        }
        catch (Exception e)
        {
            // Jitter may have stopped halfway through its bodies; another step would build on that.
            Halted = true;
            string where = e.TargetSite is { } site ? $" in {site.DeclaringType?.Name}.{site.Name}" : "";
            Log.Error($"Physics step {StepCount} failed{where} ({e.GetType().Name}: {e.Message}); the world stops.");
            return false;
        }
    }

    /// <summary>Lets go of the Jitter world at the end of its engine's run.</summary>
    public void Dispose()
    {
        ForgetBodies();
        ForgetContacts();
        world.Dispose();
    }

    /// <summary>A world stopped by a failed step starts afresh for the next scene, with the bodies that outlive the old one.</summary>
    internal void RestartIfHalted()
    {
        if (!Halted) return;
        List<RigidBody> moving = bodies.Select(b => b.Component).OfType<RigidBody>().ToList();
        List<Collider> scenery = bodies.Where(b => b.IsStatic).SelectMany(b => b.Colliders).Concat(queued).ToList();
        ForgetBodies();
        ForgetContacts();
        triggerPairs.Clear();
        touching.Clear();
        world.Dispose();
        world = CreateWorld();
        Halted = false;
        foreach (RigidBody body in moving) AddBody(body);
        foreach (Collider c in scenery) Queue(c);
    }

    private World CreateWorld()
    {
        var w = new World
        {
            SolveMode = SolveMode.Deterministic,
            SolverIterations = (8, 4),
            SubstepCount = 2,
            Gravity = gravity.ToJitter(),
        };
        triggerFilter = new TriggerFilter(w.NarrowPhaseFilter, triggerShapes);
        w.NarrowPhaseFilter = triggerFilter;
        return w;
    }
}
