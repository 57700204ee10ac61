namespace Vortelline.Play;

public partial class BunnyBodyHandler
{
    /// <summary>Applies the launch as one instantaneous impulse.</summary>
    public void Shot(Vector3 force) => GameObject.GetComponent<RigidBody>()?.ApplyImpulse(force);
}
