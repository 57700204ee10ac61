using Jitter2;

namespace Vortelline.Platform;

/// <summary>
/// The physics world of the running scene, over Jitter2: deterministic solving on one thread, bodies kept in the
/// play plane. Each step follows game code's moves, simulates, writes the poses back and then delivers contacts
/// and trigger overlaps to the behaviours, after Jitter is done, never while it iterates.
/// </summary>
public static partial class Physics
{
    private static readonly Vector3 defaultGravity = new(0f, -9.81f, 0f);
    private static Vector3 gravity = defaultGravity;
    private static World world = CreateWorld();
    private static TriggerFilter triggerFilter = null!;
    private static bool stepping;

    public static Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            world.Gravity = value.ToJitter();
        }
    }

    /// <summary>A step threw and the world no longer moves: its state is not to be trusted. Reset starts afresh.</summary>
    public static bool Halted { get; private set; }

    /// <summary>Steps run so far in this world.</summary>
    internal static int StepCount { get; private set; }

    /// <summary>The Jitter world, for measurements that compare against it.</summary>
    internal static World World => world;

    /// <summary>Simulates <paramref name="dt"/> seconds of game time and delivers what happened.</summary>
    public static void Step(float dt)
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
    private static bool Simulate(float dt)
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

    /// <summary>A fresh, empty world with the default gravity; bodies still in it are forgotten.</summary>
    public static void Reset()
    {
        ForgetBodies();
        ForgetContacts();
        triggerPairs.Clear();
        touching.Clear();
        world.Dispose();
        gravity = defaultGravity;
        world = CreateWorld();
        StepCount = 0;
        Halted = false;
        AfterSimulate = null;
    }

    /// <summary>A world stopped by a failed step starts afresh for the next scene, with the bodies that outlive the old one.</summary>
    internal static void RestartIfHalted()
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

    private static World CreateWorld()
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
