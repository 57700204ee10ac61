namespace Vortelline.Tests.Platform.Scene;

/// <summary>A behaviour that writes down every call it gets, and can act from inside them.</summary>
public class Probe : Behaviour
{
    public static readonly List<string> Calls = new();

    public Action<Probe>? OnUpdate;

    public override void Awake() => Calls.Add(Name + ".Awake");

    public override void Start() => Calls.Add(Name + ".Start");

    public override void Update()
    {
        Calls.Add(Name + ".Update");
        OnUpdate?.Invoke(this);
    }

    public override void OnDestroy() => Calls.Add(Name + ".OnDestroy");

    public override void OnEnable() => Calls.Add(Name + ".OnEnable");

    public override void OnDisable() => Calls.Add(Name + ".OnDisable");
}
