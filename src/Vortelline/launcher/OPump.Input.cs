namespace Vortelline.Launcher;

public partial class OPump
{
    /// <summary>The launcher's input step: the pumping gesture, aim, power and the shot.</summary>
    public void Update()
    {
    }
}
