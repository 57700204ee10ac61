namespace Vortelline.Platform;

/// <summary>Faults injected into the services, for tests and for trying the game's waiting and fallbacks by hand.</summary>
/// <param name="LatencyMs">every answer is held back this many milliseconds of game time after its call.</param>
/// <param name="Fail">these calls answer failure without reaching the store.</param>
public sealed record ServiceFaults(int LatencyMs = 0, ServiceCall Fail = ServiceCall.None)
{
    public static readonly ServiceFaults None = new();

    public bool Fails(ServiceCall call) => (Fail & call) != 0;
}
