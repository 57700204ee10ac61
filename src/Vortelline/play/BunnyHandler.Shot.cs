namespace Vortelline.Play;

public partial class BunnyHandler
{
    /// <summary>The launch: the impulse goes to the body, and the bunny flies until its first contact.</summary>
    public void Shot(Vector3 force)
    {
        Body?.GetComponent<BunnyBodyHandler>()?.Shot(force);
        Flying = true;
    }
}
