namespace Vortelline.Level;

public partial class OBunny
{
    /// <summary>The bunny's per-frame step: its queue hop and its tap ability.</summary>
    public void Update()
    {
    }
}
