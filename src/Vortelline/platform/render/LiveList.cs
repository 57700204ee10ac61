namespace Vortelline.Platform;

/// <summary>
/// The components of one kind that are active in the running scene, in the order they entered, so the
/// renderer and the look-ups never walk the whole scene.
/// </summary>
internal sealed class LiveList<T> where T : Component
{
    private readonly List<T> items = new();

    public IReadOnlyList<T> Items => items;

    public T? First => items.Count > 0 ? items[0] : null;

    public void Enter(T item)
    {
        if (!items.Contains(item)) items.Add(item);
    }

    public void Leave(T item) => items.Remove(item);
}
