namespace Vortelline.Play;

/// <summary>Throws its own body up and forward once, when it starts.</summary>
public class BunnyShot : Behaviour
{
    public static readonly Vector3 Impulse = new(250f, 250f, 0f);

    public override void Start() => GameObject.GetComponent<RigidBody>()?.ApplyImpulse(Impulse);
}
