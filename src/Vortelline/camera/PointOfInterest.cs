namespace Vortelline.Cameras;

/// <summary>
/// The camera's point of interest: the motion-weighted centre of what moves, the centres of its right and
/// left halves, and their distance <see cref="Spread"/>, the spread of the action.
/// </summary>
public class PointOfInterest
{
    public float X;
    public float Y;
    public float TotalWeight;
    public float RightX;
    public float RightY;
    public float RightWeight;
    public float LeftX;
    public float LeftY;
    public float LeftWeight;
    public float Spread;

    /// <summary>Zeroes every sum; the spread keeps its last value until there is motion again.</summary>
    public void Clear() => X = Y = TotalWeight = RightX = RightY = RightWeight = LeftX = LeftY = LeftWeight = 0f;
}
