namespace Vortelline.Platform;

/// <summary>One touching pair as one side sees it. Built after the step; never kept across steps.</summary>
public readonly struct Contact
{
    public Contact(Collider collider, Collider other, Vector3 relativeVelocity, Vector3 normal, IReadOnlyList<Vector3> points)
    {
        Collider = collider;
        Other = other;
        RelativeVelocity = relativeVelocity;
        Normal = normal;
        Points = points;
    }

    /// <summary>The collider of the side that receives the call.</summary>
    public Collider Collider { get; }

    public Collider Other { get; }

    /// <summary>
    /// Velocity of this side's contact point minus the other side's: before the impact for a contact start,
    /// after the step for a contact stay.
    /// </summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>Unit length, pointing from the other side toward this one.</summary>
    public Vector3 Normal { get; }

    /// <summary>World positions of the contact points; only valid during the call.</summary>
    public IReadOnlyList<Vector3> Points { get; }

    public GameObject OtherObject => Other.GameObject;
}
