namespace Vortelline.Platform;

/// <summary>
/// The guard behind the play-plane contacts: a body that Jitter still leaves with a non-finite pose or motion is
/// taken out of the world before anything reads it, so it cannot spread to its island in the next step nor reach
/// a transform, a contact or the renderer, and the behaviours above it hear that it fell out of the world.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsBody> fallen = new();
    private readonly Action<Behaviour> callFellOut;
    private RigidBody? pendingFallen;

    /// <summary>Runs right after Jitter's step, before anything reads it; tests break the world there.</summary>
    internal Action? AfterSimulate { get; set; }

    private void TakeOutNonFinite()
    {
        // A sleeping body's state does not change, so only the simulated ones can have gone wrong.
        foreach (PhysicsBody body in awake)
        {
            if (!body.IsFinite) fallen.Add(body);
        }
        foreach (PhysicsBody body in fallen)
        {
            Log.Error($"The body of '{body.Owner.Name}' left the world at step {StepCount}: its motion is no longer finite.");
            starts.RemoveAll(e => e.First.Home == body || e.Second.Home == body);
            startedThisStep.RemoveWhere(a => a.Body1 == body.Jitter || a.Body2 == body.Jitter);
            RemoveBody(body.Component!);
        }
    }

    /// <summary>Handlers on the fallen body's object and on every object above it, body by body in creation order.</summary>
    private void DeliverFallOuts()
    {
        foreach (PhysicsBody body in fallen)
        {
            pendingFallen = body.Component;
            for (GameObject? o = body.Owner; o != null; o = o.Parent)
            {
                if (o.InScene && !o.IsDestroyed) Notify<IFallOutHandler>(o, callFellOut);
            }
        }
        pendingFallen = null;
    }
}
