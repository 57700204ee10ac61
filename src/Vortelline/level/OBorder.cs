/*
 * Holds two bounds fixed at construction, so changing a round's border means assigning
 * Round.Border a new instance.
 */
namespace Vortelline.Level;

/// <summary>The level's horizontal bounds, scene units.</summary>
public sealed class OBorder
{
    private readonly float start;
    private readonly float end;

    public OBorder(float start, float end)
    {
        this.start = start;
        this.end = end;
    }

    public float Start => start;

    public float End => end;
}
