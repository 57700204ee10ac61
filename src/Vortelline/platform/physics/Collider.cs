using Jitter2.Collision.Shapes;

namespace Vortelline.Platform;

/// <summary>
/// A collision shape. It belongs to the nearest <see cref="RigidBody"/> on its object or an ancestor;
/// without one it is fixed scenery. Contacts are classified by the collider object's name.
/// Changing a setting while in the scene rebuilds the body's shapes before the next step.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private bool isTrigger;
    private float friction = 0.6f;
    private float restitution;
    private bool enabled = true;

    /// <summary>Offset of the shape from the object's origin, in the object's local space.</summary>
    public Vector3 Center { get => center; set { center = value; Changed(); } }

    /// <summary>Reports overlaps to <see cref="ITriggerHandler"/> instead of colliding.</summary>
    public bool IsTrigger { get => isTrigger; set { isTrigger = value; Changed(); } }

    public float Friction { get => friction; set { friction = value; Changed(); } }

    public float Restitution { get => restitution; set { restitution = value; Changed(); } }

    /// <summary>A disabled collider is no part of any body.</summary>
    public bool Enabled { get => enabled; set { if (enabled == value) return; enabled = value; Changed(); } }

    /// <summary>The body this shape moves with, if any.</summary>
    public RigidBody? AttachedBody => GameObject.GetComponentInParent<RigidBody>();

    /// <summary>The simulated body this collider is part of now; null while it is out of the simulation.</summary>
    internal PhysicsBody? Home { get; set; }

    /// <summary>Already queued for <see cref="PhysicsWorld"/> to find its body again.</summary>
    internal bool Queued { get; set; }

    /// <summary>Difference between this object's transform version and its body's, when the shape was built.</summary>
    internal int VersionOffset { get; set; }

    /// <summary>Takes part in the simulation: in the running scene, active, enabled and not destroyed.</summary>
    internal bool Simulated => enabled && GameObject.ActiveInScene && !GameObject.IsDestroyed;

    /// <summary>
    /// The shape in this object's own frame, centred on its origin, with the object's lossy scale applied;
    /// null, after a log line, when the settings make no solid.
    /// </summary>
    internal abstract RigidBodyShape? CreateShape(Vector3 scale);

    /// <summary>How the shape built by <see cref="CreateShape"/> sits in this object's frame, before the centre offset.</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    internal override void OnSceneEnter() => GameObject.Engine.Physics.Queue(this);

    internal override void OnSceneLeave() => GameObject.Engine.Physics.Queue(this);

    protected void Changed()
    {
        if (GameObject != null && GameObject.InScene) GameObject.Engine.Physics.Queue(this);
    }

    protected RigidBodyShape? Invalid(string why)
    {
        Log.Error($"{GetType().Name} on '{Name}' has no shape: {why}.");
        return null;
    }

    protected static bool Positive(float v) => v > 0f && float.IsFinite(v);
}
