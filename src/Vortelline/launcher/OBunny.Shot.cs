namespace Vortelline.Level;

public partial class OBunny
{
    /// <summary>Launches the bunny with an impulse; it leaves the queue.</summary>
    public void Shot(Vector3 force)
    {
        BunnyHandler? handler = Handler;
        handler?.MakeKinematic(false);
        handler?.Shot(force);
        Order = -1;
        SendOrder();
    }
}
