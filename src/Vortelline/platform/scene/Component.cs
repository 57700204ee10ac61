namespace Vortelline.Platform;

/// <summary>Anything attached to a <see cref="GameObject"/>: renderers, bodies, audio, behaviours.</summary>
public abstract class Component
{
    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    /// <summary>The object became part of the running scene, or active again within it.</summary>
    internal virtual void OnSceneEnter() { }

    /// <summary>The object left the running scene (destroyed) or became inactive.</summary>
    internal virtual void OnSceneLeave() { }

    /// <summary>Called on a fresh copy after its settings were copied from the template.</summary>
    internal virtual void OnCopied() { }
}
