using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vortelline.Platform;

/// <summary>
/// A body that moves in the play plane (x, y, turning about z) under gravity and contacts. With its colliders
/// and those of its descendants (up to the next body below) it is one simulated body while it is in the scene.
/// </summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private float linearDamping;
    private float angularDamping;

    /// <summary>Kilograms; must be positive. Takes effect at once, also while the body is in the scene.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Log.Error($"RigidBody on '{(GameObject == null ? "?" : Name)}' keeps mass {mass}: {value} is not a positive mass.");
                return;
            }
            mass = value;
            Link?.ApplyMass();
        }
    }

    /// <summary>Moved by code only; pushes dynamic bodies but is not pushed back. Switching keeps the velocity.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set { isKinematic = value; Link?.ApplyMotionType(); }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (Link != null) Link.Jitter.AffectedByGravity = value; }
    }

    /// <summary>Share of linear velocity lost per second, roughly; 0 keeps it.</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set { linearDamping = MathF.Max(0f, value); Link?.ApplyDamping(); }
    }

    /// <summary>Share of turn rate lost per second, roughly; 0 keeps it.</summary>
    public float AngularDamping
    {
        get => angularDamping;
        set { angularDamping = MathF.Max(0f, value); Link?.ApplyDamping(); }
    }

    /// <summary>World velocity; z stays 0. Setting it wakes the body.</summary>
    [NoCopy]
    public Vector3 Velocity
    {
        // A sleeping body keeps its last velocity inside Jitter, but it is not moving.
        get => Link == null || IsSleeping ? Vector3.Zero : Link.Jitter.Velocity.ToNumerics();
        set
        {
            if (Link == null) return;
            Link.SetVelocity(new JVector(value.X, value.Y, 0f));
        }
    }

    /// <summary>Turn rate about z, radians per second. Setting it wakes the body.</summary>
    [NoCopy]
    public float AngularVelocity
    {
        get => Link == null || IsSleeping ? 0f : Link.Jitter.AngularVelocity.Z;
        set
        {
            if (Link == null) return;
            Link.Jitter.AngularVelocity = new JVector(0f, 0f, value);
            Link.Wake();
        }
    }

    /// <summary>At rest and left out of the simulation until something touches or wakes it; also true outside the scene.</summary>
    public bool IsSleeping => Link == null || (!Link.IsAwake && !Link.WakePending);

    /// <summary>Has slept since before the last step, unmoved: its position and motion are those of a frame ago.</summary>
    internal bool RestsUnchanged => Link is { RestsUnchanged: true };

    /// <summary>Where the simulation has the body now.</summary>
    public Vector3 Position => Link == null ? Transform.Position : Link.Jitter.Position.ToNumerics();

    /// <summary>The simulated body while this component is in the scene.</summary>
    internal PhysicsBody? Link { get; set; }

    /// <summary>An instant change of momentum, at the centre or at a world point (which also turns the body).</summary>
    public void ApplyImpulse(Vector3 impulse, Vector3? point = null)
    {
        if (Link == null || !IsFinite(impulse)) return;
        JVector j = impulse.ToJitter();
        if (point is Vector3 p && IsFinite(p))
        {
            JVector at = p.ToJitter();
            Link.Jitter.ApplyImpulse(j, at, wakeup: true);
        }
        else Link.Jitter.ApplyImpulse(j, wakeup: true);
        Link.Wake();
    }

    /// <summary>
    /// Pushes away from a centre, strongest there and fading linearly to nothing at the radius (no limit when the
    /// radius is 0 or less). The direction is taken from a point <paramref name="upwardsModifier"/> below the
    /// centre, so a positive value lifts the body.
    /// </summary>
    public void ApplyExplosionImpulse(float force, Vector3 centre, float radius, float upwardsModifier = 0f)
    {
        if (Link == null) return;
        Vector3 at = Position;
        float distance = Vector3.Distance(at, centre);
        float falloff = 1f;
        if (radius > 0f)
        {
            if (distance >= radius) return;
            falloff = 1f - distance / radius;
        }
        Vector3 away = at - (centre - new Vector3(0f, upwardsModifier, 0f));
        Vector3 direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        ApplyImpulse(direction * (force * falloff));
    }

    public void WakeUp() => Link?.Wake();

    internal override void OnSceneEnter() => GameObject.Engine.Physics.AddBody(this);

    internal override void OnSceneLeave() => GameObject.Engine.Physics.RemoveBody(this);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
