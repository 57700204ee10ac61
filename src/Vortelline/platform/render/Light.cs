namespace Vortelline.Platform;

/// <summary>The scene's light: everything drawn in the world is multiplied by its intensity.</summary>
public sealed class Light : Component
{
    public float intensity = 1f;

    internal override void OnSceneEnter() => GameObject.Engine.Scene.Lists.Lights.Enter(this);

    internal override void OnSceneLeave() => GameObject.Engine.Scene.Lists.Lights.Leave(this);
}
