namespace Vortelline.Platform;

/// <summary>
/// A named node of the scene tree with its components. A new object is detached (a template or a
/// scene under construction) until <see cref="Scene.Add"/> or <see cref="Scene.Instantiate"/>
/// puts it into a running scene.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInScene;

    public GameObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>Kept when another scene loads.</summary>
    public bool SurvivesSceneLoad { get; set; }

    public bool InScene { get; internal set; }

    /// <summary>The engine whose scene the object joined; a detached template has none.</summary>
    public Engine Engine { get; internal set; } = null!;

    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public GameObject? Parent => Transform.Parent?.GameObject;

    /// <summary>Shows or hides the object and its children; hidden objects get no calls and have no bodies.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        if (InScene) Engine.Scene.RefreshActivity(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.GameObject = this;
        components.Add(component);
        if (InScene) Engine.Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
        {
            if (c is T t) return t;
        }
        return null;
    }

    /// <summary>This object first, then its descendants depth-first; inactive ones too.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        T? own = GetComponent<T>();
        if (own != null) return own;
        // By index: a look-up made every frame allocates no enumerator.
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            T? found = children[i].GameObject.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (GameObject? o = this; o != null; o = o.Parent)
        {
            T? found = o.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>() where T : class
    {
        var list = new List<T>();
        Collect(list);
        return list;
    }

    /// <summary>This object and all its descendants, depth-first.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (Transform child in Transform.Children.ToArray())
        {
            foreach (GameObject o in child.GameObject.SelfAndDescendants()) yield return o;
        }
    }

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public GameObject? FindChild(string path) => Transform.Find(path)?.GameObject;

    public override string ToString() => Name;

    internal bool ActiveInScene
    {
        get => activeInScene;
        set => activeInScene = value;
    }

    // An object put under a parent in the running scene joins the scene with it.
    internal void OnParentChanged()
    {
        if (!InScene && !IsDestroyed && Parent is { InScene: true } parent) parent.Engine.Scene.Add(this);
        else if (InScene) Engine.Scene.RefreshActivity(this);
    }

    private void Collect<T>(List<T> list) where T : class
    {
        foreach (Component c in components)
        {
            if (c is T t) list.Add(t);
        }
        foreach (Transform child in Transform.Children) child.GameObject.Collect(list);
    }
}
