namespace Vortelline.Cameras;

/// <summary>
/// The camera's point of interest: the motion-weighted centre of what moves, the centres of its right and
/// left halves, and their distance <see cref="d"/>, the spread of the action.
/// </summary>
public class BodZaujmu
{
    public float cx;
    public float cy;
    public float celkovavaha;
    public float lcx;
    public float lcy;
    public float lcelkovavaha;
    public float pcx;
    public float pcy;
    public float pcelkovavaha;
    public float d;

    /// <summary>Zeroes every sum; the spread keeps its last value until there is motion again.</summary>
    public void Clear() => cx = cy = celkovavaha = lcx = lcy = lcelkovavaha = pcx = pcy = pcelkovavaha = 0f;
}
