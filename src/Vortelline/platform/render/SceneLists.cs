namespace Vortelline.Platform;

/// <summary>
/// The components of one scene that the renderer draws and the screen's look-ups search, kind by kind, each in
/// the order they entered; so neither ever walks the whole scene, and no scene sees another's.
/// </summary>
internal sealed class SceneLists
{
    public LiveList<Camera> Cameras { get; } = new();

    public LiveList<Light> Lights { get; } = new();

    public LiveList<MeshRenderer> Meshes { get; } = new();

    public LiveList<LineRenderer> Lines { get; } = new();

    public LiveList<ParticleSystem> Particles { get; } = new();

    public LiveList<UiImage> Images { get; } = new();

    public LiveList<UiText> Texts { get; } = new();
}
