namespace Vortelline.Platform;

/// <summary>A body that moves in the play plane (x, y, turning about z) under gravity and contacts.</summary>
public sealed class RigidBody : Component
{
    public float mass = 1f;

    /// <summary>Moved by code only; pushes dynamic bodies but is not pushed back.</summary>
    public bool isKinematic;

    public bool useGravity = true;

    public float linearDamping;

    public float angularDamping;

    public float Mass { get => mass; set => mass = value; }

    public bool IsKinematic { get => isKinematic; set => isKinematic = value; }

    public Vector3 Velocity { get; set; }

    /// <summary>Turn rate about z, radians per second.</summary>
    public float AngularVelocity { get; set; }

    public bool IsSleeping => false;

    public Vector3 Position => Transform.Position;

    public void ApplyImpulse(Vector3 impulse, Vector3? point = null)
    {
    }

    /// <summary>Pushes away from a centre, strongest there and fading to nothing at the radius.</summary>
    public void ApplyExplosionImpulse(float force, Vector3 centre, float radius)
    {
    }

    public void WakeUp()
    {
    }
}
