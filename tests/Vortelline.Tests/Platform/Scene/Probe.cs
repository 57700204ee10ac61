namespace Vortelline.Tests.Platform.Scene;

/// <summary>A behaviour that writes down every call it gets, and can act from inside them.</summary>
public class Probe : Behaviour
{
    public static readonly List<string> calls = new();

    public Action<Probe>? onUpdate;

    public override void Awake() => calls.Add(Name + ".Awake");

    public override void Start() => calls.Add(Name + ".Start");

    public override void Update()
    {
        calls.Add(Name + ".Update");
        onUpdate?.Invoke(this);
    }

    public override void OnDestroy() => calls.Add(Name + ".OnDestroy");

    public override void OnEnable() => calls.Add(Name + ".OnEnable");

    public override void OnDisable() => calls.Add(Name + ".OnDisable");
}
