using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vortelline.Platform;

/// <summary>
/// Contacts and trigger overlaps: recorded while Jitter steps (starts, from its collide event) or right after
/// (stays, triggers), then handed to the behaviours once the world is at rest.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<ContactEvent> starts = new();
    private readonly List<ContactEvent> stays = new();
    private readonly HashSet<Arbiter> startedThisStep = new();
    private readonly HashSet<(Collider, Collider)> touching = new();
    private readonly HashSet<(ulong, ulong)> triggerPairs = new();
    private readonly List<(Collider first, Collider second, (ulong, ulong) key)> triggerEnters = new();
    private readonly List<ContactPoints> pointsPool = new();
    private readonly List<PhysicsBody> walked = new();
    private static readonly Comparison<(Collider, Collider, (ulong, ulong) key)> byPair = (a, b) => a.key.CompareTo(b.key);
    private readonly Action<Behaviour> callStart;
    private readonly Action<Behaviour> callStay;
    private readonly Action<Behaviour> callTrigger;
    private int pointsUsed;
    private Contact pendingContact;
    private Collider? pendingOther;

    /// <summary>Jitter's collide event, inside the step: the velocities are still those before the impact.</summary>
    internal void OnBeginCollide(PhysicsBody self, Arbiter arbiter)
    {
        JBody other = arbiter.Body1 == self.Jitter ? arbiter.Body2 : arbiter.Body1;
        // Both moving sides hear the event; the first body of the pair records it.
        if (other.Tag is PhysicsBody { IsStatic: false } && arbiter.Body2 == self.Jitter) return;
        if (Record(arbiter, starts)) startedThisStep.Add(arbiter);
    }

    /// <summary>Pairs that were already touching, read from the bodies that have someone listening.</summary>
    private void CollectStays()
    {
        int step = StepCount;
        walked.Clear();
        foreach (PhysicsBody body in scenery) MarkWalked(body, step);
        foreach (PhysicsBody body in awake) MarkWalked(body, step);
        foreach (PhysicsBody body in walked)
        {
            foreach (Arbiter arbiter in body.Jitter.Contacts)
            {
                JBody b1 = arbiter.Body1, b2 = arbiter.Body2;
                if (!IsAwake(b1, step) && !IsAwake(b2, step)) continue;
                if (b1 != body.Jitter && b1.Tag is PhysicsBody { WalkedInStep: var w } && w == step) continue;
                if (startedThisStep.Contains(arbiter)) continue;
                Record(arbiter, stays);
            }
        }
    }

    private void MarkWalked(PhysicsBody body, int step)
    {
        if (!body.HasContactHandlers) return;
        body.WalkedInStep = step;
        walked.Add(body);
    }

    /// <summary>
    /// A pair that touched in the last step and whose contact Jitter made again (its body's shapes were rebuilt)
    /// goes on touching: a stay, not a second start.
    /// </summary>
    private void CarryOverTouches()
    {
        for (int i = starts.Count - 1; i >= 0; i--)
        {
            ContactEvent e = starts[i];
            if (!touching.Contains((e.First, e.Second)) && !touching.Contains((e.Second, e.First))) continue;
            stays.Add(e);
            starts.RemoveAt(i);
        }
        touching.Clear();
        foreach (ContactEvent e in starts) touching.Add((e.First, e.Second));
        foreach (ContactEvent e in stays) touching.Add((e.First, e.Second));
    }

    /// <summary>
    /// Overlaps new in this step. One that Jitter did not test, because neither side was awake for the whole step
    /// (asleep, or woken just now), still holds.
    /// </summary>
    private void CollectTriggers()
    {
        HashSet<(ulong, ulong)> now = triggerFilter.Overlaps;
        foreach ((ulong, ulong) pair in now)
        {
            if (triggerPairs.Contains(pair)) continue;
            Collider? a = ColliderOf(pair.Item1), b = ColliderOf(pair.Item2);
            if (a != null && b != null) triggerEnters.Add((a, b, pair));
        }
        foreach ((ulong, ulong) pair in triggerPairs)
        {
            if (now.Contains(pair)) continue;
            Collider? a = ColliderOf(pair.Item1), b = ColliderOf(pair.Item2);
            if (a?.Home is { AwakeThroughStep: false } && b?.Home is { AwakeThroughStep: false }) now.Add(pair);
        }
        triggerPairs.Clear();
        triggerPairs.UnionWith(now);
    }

    /// <summary>Reads one arbiter into an event: second side on Jitter's first body, normal toward the first side.</summary>
    private bool Record(Arbiter arbiter, List<ContactEvent> into)
    {
        ref ContactData data = ref arbiter.Handle.Data;
        Collider? c1 = ColliderOf(data.Key.Key1), c2 = ColliderOf(data.Key.Key2);
        if (c1 == null || c2 == null) return false;
        JBody b1 = arbiter.Body1, b2 = arbiter.Body2;
        if (c1.Home?.Jitter != b1) (c1, c2) = (c2, c1);

        ContactPoints points = RentPoints();
        Vector3 normal = Vector3.Zero;
        Vector3 relative = Vector3.Zero;
        for (int i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (ContactData.MaskContact0 << i)) == 0) continue;
            ref ContactData.Contact c = ref ContactAt(ref data, i);
            JVector p1 = b1.Position + c.RelativePosition1;
            JVector p2 = b2.Position + c.RelativePosition2;
            Vector3 point = ((p1 + p2) * 0.5f).ToNumerics();
            if (points.Count == 0)
            {
                normal = c.Normal.ToNumerics();
                relative = PointVelocity(b2, point) - PointVelocity(b1, point);
            }
            points.Add(point);
        }
        if (points.Count == 0) return false;
        into.Add(new ContactEvent
        {
            First = c2,
            Second = c1,
            RelativeVelocity = relative,
            Normal = normal,
            Points = points,
            Key1 = data.Key.Key1,
            Key2 = data.Key.Key2,
        });
        return true;
    }

    private static bool IsAwake(JBody body, int step) => body.Tag is PhysicsBody { AwakeInStep: var a } && a == step;

    private static Vector3 PointVelocity(JBody body, Vector3 point)
    {
        Vector3 arm = point - body.Position.ToNumerics();
        return body.Velocity.ToNumerics() + Vector3.Cross(body.AngularVelocity.ToNumerics(), arm);
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    private ContactPoints RentPoints()
    {
        if (pointsUsed == pointsPool.Count) pointsPool.Add(new ContactPoints());
        ContactPoints points = pointsPool[pointsUsed++];
        points.Clear();
        return points;
    }

    /// <summary>After the step: starts, then stays, then trigger entries, each in the same order on every run.</summary>
    private void Deliver()
    {
        CollectionsMarshal.AsSpan(starts).Sort(new ContactEvent.ByKey());
        CollectionsMarshal.AsSpan(stays).Sort(new ContactEvent.ByKey());
        triggerEnters.Sort(byPair);
        for (int i = 0; i < starts.Count; i++) DeliverContact(starts[i], callStart);
        for (int i = 0; i < stays.Count; i++) DeliverContact(stays[i], callStay);
        for (int i = 0; i < triggerEnters.Count; i++)
        {
            (Collider a, Collider b, _) = triggerEnters[i];
            if (!Alive(a) || !Alive(b)) continue;
            pendingOther = b;
            NotifySide<ITriggerHandler>(a, callTrigger);
            if (!Alive(a) || !Alive(b)) continue;
            pendingOther = a;
            NotifySide<ITriggerHandler>(b, callTrigger);
        }
        pendingOther = null;
    }

    private void DeliverContact(ContactEvent e, Action<Behaviour> call)
    {
        if (!Alive(e.First) || !Alive(e.Second)) return;
        pendingContact = new Contact(e.First, e.Second, e.RelativeVelocity, e.Normal, e.Points);
        NotifySide<IContactHandler>(e.First, call);
        // The first side's handler may have removed the second.
        if (!Alive(e.First) || !Alive(e.Second)) return;
        pendingContact = new Contact(e.Second, e.First, -e.RelativeVelocity, -e.Normal, e.Points);
        NotifySide<IContactHandler>(e.Second, call);
        pendingContact = default;
    }

    /// <summary>Handlers on the collider's object, then on its body's object if that is another one.</summary>
    private void NotifySide<THandler>(Collider collider, Action<Behaviour> call) where THandler : class
    {
        GameObject own = collider.GameObject;
        GameObject? bodyObject = collider.Home?.Owner;
        Notify<THandler>(own, call);
        if (bodyObject != null && bodyObject != own) Notify<THandler>(bodyObject, call);
    }

    private void Notify<THandler>(GameObject target, Action<Behaviour> call) where THandler : class
    {
        IReadOnlyList<Component> components = target.Components;
        int count = components.Count;
        // Components added by a handler wait for the next step.
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is Behaviour b and THandler && b.IsLive) b.GameObject.Engine.Scene.Call(b, call);
        }
    }

    private bool Alive(Collider c) => c.GameObject.InScene && !c.GameObject.IsDestroyed && c.GameObject.ActiveInHierarchy;

    private void ForgetContacts()
    {
        starts.Clear();
        stays.Clear();
        startedThisStep.Clear();
        triggerEnters.Clear();
        pointsUsed = 0;
    }
}
