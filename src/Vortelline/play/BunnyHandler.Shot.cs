namespace Vortelline.Play;

public partial class BunnyHandler
{
    /// <summary>
    /// The launch: the impulse goes to the body, and the bunny flies until its first contact, or lands at once when
    /// its body has already left the simulation.
    /// </summary>
    public void Shot(Vector3 force)
    {
        Body?.GetComponent<BunnyBodyHandler>()?.Shot(force);
        Flying = true;
        if (bodyLost) EndFlightWithoutBody();
    }
}
