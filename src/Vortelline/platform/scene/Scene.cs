namespace Vortelline.Platform;

/// <summary>
/// The running scene: which objects are in it, their calls, and the changes queued while the frame runs.
/// Creating an object wakes it at once and starts it before its first per-frame step; destroying one
/// stops its calls at once and removes it at the next safe point (after physics, after the per-frame pass).
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = new();
    private readonly List<GameObject> pendingDestroy = new();
    private readonly List<(GameObject target, float secondsLeft)> delayedDestroy = new();
    private readonly Engine engine;
    private string? pendingScene;

    // The woken behaviours that are walked each frame: those whose type has a per-frame step, and those not
    // started yet, each in the order they woke. An empty base step is not worth a call on every block.
    private readonly List<Behaviour> updating = new();
    private readonly List<Behaviour> unstarted = new();
    private readonly Dictionary<Type, bool> hasUpdate = new();

    // Reused every frame: the per-frame pass allocates nothing of its own.
    private readonly List<Behaviour> snapshot = new();
    private readonly List<Behaviour> startSnapshot = new();
    private readonly Predicate<Behaviour> isStarted = b => b.started;
    private readonly Action<Behaviour> startCall = b => b.Start();
    private readonly Action<Behaviour> updateCall = b => b.Update();

    internal Scene(Engine engine) => this.engine = engine;

    /// <summary>Builds a scene by name; the default loads it from the resource "Scenes/&lt;name&gt;".</summary>
    public Func<string, IReadOnlyList<GameObject>?> SceneSource { get; set; } = TemplateLoader.LoadScene;

    public string ActiveScene { get; private set; } = "";

    /// <summary>What outlives every scene load, set by the host; the scene layer only hands it on.</summary>
    public object? Session { get; set; }

    /// <summary>The first camera that is active in the scene: the one it is seen through.</summary>
    public Camera? MainCamera => Lists.Cameras.First;

    /// <summary>The intensity of the first active light; full light when the scene has none.</summary>
    public float LightIntensity => Lists.Lights.First?.intensity ?? 1f;

    /// <summary>
    /// The topmost screen picture under a point (pixels from the bottom left) that something can tap: one whose
    /// object or an ancestor has a tap handler. Pictures without one do not block the ones below.
    /// </summary>
    public GameObject? HitScreen(Vector2 point) => UiImage.HitTest(this, point);

    internal SceneLists Lists { get; } = new();

    /// <summary>Every object of the running scene, active or not, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Puts a detached object, with its children, into the running scene.</summary>
    public GameObject Add(GameObject root)
    {
        if (root.InScene) return root;
        foreach (GameObject o in root.SelfAndDescendants())
        {
            o.InScene = true;
            o.Engine = engine;
            objects.Add(o);
        }
        RefreshActivity(root);
        return root;
    }

    /// <summary>A new, empty object in the running scene.</summary>
    public GameObject Create(string name, Vector3 position = default)
    {
        var o = new GameObject(name);
        o.Transform.Position = position;
        return Add(o);
    }

    /// <summary>Copies a template (or a live object) into the scene, named as the original plus "(Clone)".</summary>
    public GameObject Instantiate(GameObject original, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        GameObject copy = ObjectCopier.Copy(original);
        copy.Name = original.Name + "(Clone)";
        if (parent != null) copy.Transform.SetParent(parent, keepWorldPose: false);
        if (position.HasValue) copy.Transform.Position = position.Value;
        if (rotation.HasValue) copy.Transform.Rotation = rotation.Value;
        if (parent == null || parent.GameObject.InScene) Add(copy);
        return copy;
    }

    /// <summary>Removes an object and its children; with a delay, after that many seconds of game time.</summary>
    public void Destroy(GameObject? target, float delaySeconds = 0f)
    {
        if (target == null || target.IsDestroyed) return;
        if (delaySeconds > 0f)
        {
            delayedDestroy.Add((target, delaySeconds));
            return;
        }
        foreach (GameObject o in target.SelfAndDescendants()) o.IsDestroyed = true;
        pendingDestroy.Add(target);
    }

    /// <summary>The first active object of the scene with that name.</summary>
    public GameObject? Find(string name)
    {
        foreach (GameObject o in objects)
        {
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    /// <summary>The first object with that name, shown or hidden.</summary>
    public GameObject? FindIncludingInactive(string name) =>
        objects.FirstOrDefault(o => !o.IsDestroyed && o.Name == name);

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (GameObject o in objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            T? c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (GameObject o in objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            foreach (Component c in o.Components)
            {
                if (c is T t) list.Add(t);
            }
        }
        return list;
    }

    /// <summary>Loads another scene at the end of this frame.</summary>
    public void LoadScene(string name) => pendingScene = name;

    /// <summary>Replaces the scene now; for the first scene and for tests.</summary>
    public void LoadSceneNow(string name)
    {
        pendingScene = null;
        foreach (GameObject o in objects.ToArray())
        {
            if (o.Parent == null && !o.SurvivesSceneLoad) Destroy(o);
        }
        delayedDestroy.RemoveAll(d => d.target.IsDestroyed);
        Flush();
        engine.Physics.RestartIfHalted();
        ActiveScene = name;
        IReadOnlyList<GameObject>? roots = SceneSource(name);
        if (roots == null)
        {
            Log.Error($"Scene \"{name}\" could not be loaded.");
        }
        else
        {
            foreach (GameObject root in roots) Add(root);
        }
        StartPending();
    }

    /// <summary>Start for new behaviours, then the per-frame step of every live one.</summary>
    public void RunUpdate()
    {
        // Behaviours that wake during this frame's calls wait for the next frame.
        snapshot.Clear();
        snapshot.AddRange(updating);
        StartPending();
        foreach (Behaviour b in snapshot)
        {
            if (b.started && b.IsLive) Call(b, updateCall);
        }
    }

    /// <summary>
    /// Starts every live behaviour that has not started yet, in the order they woke; a loaded scene is
    /// started at once, so its level is built before the first frame.
    /// </summary>
    private void StartPending()
    {
        if (unstarted.Count == 0) return;
        startSnapshot.Clear();
        startSnapshot.AddRange(unstarted);
        foreach (Behaviour b in startSnapshot)
        {
            if (!b.started && b.IsLive)
            {
                b.started = true;
                Call(b, startCall);
            }
        }
        unstarted.RemoveAll(isStarted);
    }

    /// <summary>Counts down delayed removals in game time.</summary>
    public void TickDelays(float deltaTime)
    {
        for (int i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            (GameObject target, float left) = delayedDestroy[i];
            left -= deltaTime;
            if (target.IsDestroyed) delayedDestroy.RemoveAt(i);
            else if (left <= 0f)
            {
                delayedDestroy.RemoveAt(i);
                Destroy(target);
            }
            else delayedDestroy[i] = (target, left);
        }
    }

    /// <summary>Applies queued removals and a queued scene load; the frame's safe point.</summary>
    public void Flush()
    {
        while (pendingDestroy.Count > 0)
        {
            GameObject[] batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (GameObject root in batch) Remove(root);
        }
    }

    /// <summary>Applies a scene load requested during the frame.</summary>
    public void ApplyPendingSceneLoad()
    {
        if (pendingScene != null) LoadSceneNow(pendingScene);
    }

    /// <summary>Calls a behaviour, logging its fault with the object's name instead of letting it end the frame.</summary>
    public void Call<T>(T target, Action<T> call) where T : Component
    {
        try
        {
            call(target);
        }
        catch (Exception e)
        {
            Log.Error($"{target.GetType().Name} on '{target.Name}' failed: {e}");
        }
    }

    internal void OnComponentAdded(Component component)
    {
        GameObject o = component.GameObject;
        if (!o.InScene || !o.ActiveInScene) return;
        component.OnSceneEnter();
        if (component is Behaviour b) Wake(b);
    }

    /// <summary>Brings the calls of a subtree in line with its active flags after a change.</summary>
    internal void RefreshActivity(GameObject root)
    {
        foreach (GameObject o in root.SelfAndDescendants())
        {
            bool shouldBe = o.InScene && !o.IsDestroyed && o.ActiveInHierarchy;
            if (shouldBe == o.ActiveInScene) continue;
            o.ActiveInScene = shouldBe;
            foreach (Component c in o.Components.ToArray())
            {
                if (shouldBe)
                {
                    c.OnSceneEnter();
                    if (c is Behaviour b)
                    {
                        if (!b.awoken) Wake(b);
                        else if (b.Enabled) Call(b, x => x.OnEnable());
                    }
                }
                else
                {
                    c.OnSceneLeave();
                    if (c is Behaviour b && b.awoken && b.Enabled) Call(b, x => x.OnDisable());
                }
            }
        }
    }

    private void Wake(Behaviour b)
    {
        b.awoken = true;
        unstarted.Add(b);
        if (HasUpdate(b)) updating.Add(b);
        Call(b, x => x.Awake());
        if (b.Enabled && !b.GameObject.IsDestroyed) Call(b, x => x.OnEnable());
    }

    private bool HasUpdate(Behaviour b)
    {
        Type type = b.GetType();
        if (!hasUpdate.TryGetValue(type, out bool has))
        {
            has = type.GetMethod(nameof(Behaviour.Update), Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
            hasUpdate[type] = has;
        }
        return has;
    }

    private void Remove(GameObject root)
    {
        GameObject[] all = root.SelfAndDescendants().ToArray();
        foreach (GameObject o in all)
        {
            o.IsDestroyed = true;
            foreach (Component c in o.Components)
            {
                if (o.ActiveInScene) c.OnSceneLeave();
                if (c is Behaviour b && b.awoken)
                {
                    Call(b, x => x.OnDestroy());
                    updating.Remove(b);
                    unstarted.Remove(b);
                }
            }
            o.ActiveInScene = false;
            o.InScene = false;
        }
        root.Transform.SetParent(null, keepWorldPose: false);
        var gone = new HashSet<GameObject>(all);
        objects.RemoveAll(gone.Contains);
    }
}
