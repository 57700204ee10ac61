namespace Vortelline.Cameras;

/// <summary>The framing before a shot: the queue, the launcher and the structure.</summary>
public class BeforeShotFraming
{
    public float X;
    public float Y;
    public float MinX;
    public float MaxX;

    /// <summary>How far right the view may reach once the first shot is prepared.</summary>
    public float FirstShotMaxX;

    /// <summary>The larger of the framed width and height.</summary>
    public float Size;
}
