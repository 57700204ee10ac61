namespace Vortelline.Cameras;

/// <summary>The framing before a shot: the queue, the launcher and the structure.</summary>
public class PredHodom
{
    public float x;
    public float y;
    public float min_x;
    public float max_x;
    public float fmax_x;
    public float d;
}
