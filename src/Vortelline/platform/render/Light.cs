namespace Vortelline.Platform;

/// <summary>The scene's light: everything drawn in the world is multiplied by its intensity.</summary>
public sealed class Light : Component
{
    private static readonly LiveList<Light> live = new();

    public float intensity = 1f;

    /// <summary>The intensity of the first active light; full light when the scene has none.</summary>
    public static float CurrentIntensity => live.First?.intensity ?? 1f;

    internal override void OnSceneEnter() => live.Enter(this);

    internal override void OnSceneLeave() => live.Leave(this);
}
