namespace Vortelline.Play;

/// <summary>Placing the particle effects of play.</summary>
public static class Effects
{
    /// <summary>In front of the structures, so an effect is never hidden inside a block.</summary>
    public const float FrontZ = -1f;

    /// <summary>A copy of an effect template at a world point, keeping the template's rotation; nothing when the template is missing.</summary>
    public static GameObject? Spawn(Scene scene, GameObject? template, Vector3 position, Quaternion? rotation = null) =>
        template == null ? null : scene.Instantiate(template, position, rotation);

    /// <summary>A copy with no rotation, removed once its emitter's duration has passed.</summary>
    public static GameObject? SpawnTimed(Scene scene, GameObject? template, Vector3 position)
    {
        GameObject? effect = Spawn(scene, template, position, Quaternion.Identity);
        if (effect != null) scene.Destroy(effect, EmitterDuration(effect));
        return effect;
    }

    /// <summary>The duration of the emitter on the object itself or, failing that, on its first child; 0 without one.</summary>
    public static float EmitterDuration(GameObject effect)
    {
        ParticleSystem? emitter = effect.GetComponent<ParticleSystem>();
        if (emitter == null && effect.Transform.ChildCount > 0) emitter = effect.Transform.GetChild(0).GameObject.GetComponent<ParticleSystem>();
        return emitter?.duration ?? 0f;
    }

    /// <summary>The same x and y, in front of the structures.</summary>
    public static Vector3 InFront(Vector3 p) => new(p.X, p.Y, FrontZ);
}
