namespace Vortelline.Platform;

/// <summary>
/// Base of every game behaviour. The scene calls <see cref="Awake"/> when the object is created,
/// <see cref="Start"/> before its first <see cref="Update"/>, and <see cref="OnDestroy"/> once it is gone.
/// Contacts, triggers and taps arrive through <see cref="IContactHandler"/>, <see cref="ITriggerHandler"/>
/// and <see cref="ITapHandler"/>, for the behaviours that implement them.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool awoken;
    internal bool started;

    /// <summary>A disabled behaviour gets no per-frame calls; its object stays in the scene.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (GameObject is null || !GameObject.InScene || !GameObject.ActiveInHierarchy) return;
            if (value) Scene.Call(this, b => b.OnEnable());
            else Scene.Call(this, b => b.OnDisable());
        }
    }

    /// <summary>The game this behaviour runs in, with its clock, input, physics world and randomness.</summary>
    protected Engine Engine => GameObject.Engine;

    /// <summary>The running scene of that game: its objects and the scene loads.</summary>
    protected Scene Scene => GameObject.Engine.Scene;

    protected Clock Time => GameObject.Engine.Time;

    protected Input Input => GameObject.Engine.Input;

    protected PhysicsWorld Physics => GameObject.Engine.Physics;

    protected GameRandom Rand => GameObject.Engine.Rand;

    /// <summary>Active, enabled, in a running scene and not destroyed.</summary>
    public bool IsLive => enabled && GameObject.InScene && !GameObject.IsDestroyed && GameObject.ActiveInHierarchy;

    public virtual void Awake() { }

    public virtual void Start() { }

    public virtual void Update() { }

    public virtual void OnDestroy() { }

    public virtual void OnEnable() { }

    public virtual void OnDisable() { }
}
