namespace Vortelline.Play;

public partial class BunnyHandler
{
    /// <summary>The launch: the impulse goes to the body, and the bunny flies until its first contact.</summary>
    public void Shot(Vector3 force)
    {
        body?.GetComponent<BunnyBodyHandler>()?.Shot(force);
        flying = true;
    }
}
