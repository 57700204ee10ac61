/*
 * Looks up its object's particle system once on waking, then destroys the object when none exists
 * or playing stops.
 */
namespace Vortelline.Play;

/// <summary>Removes a finished particle effect.</summary>
public class EffDestroyer : Behaviour
{
    private ParticleSystem? emitter;

    public override void Awake() => emitter = GameObject.GetComponent<ParticleSystem>();

    public override void Update()
    {
        if (emitter == null || !emitter.IsPlaying) Scene.Destroy(GameObject);
    }
}
