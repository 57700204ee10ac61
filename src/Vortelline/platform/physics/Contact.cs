namespace Vortelline.Platform;

/// <summary>One touching pair as one side sees it. Built after the step; never kept across steps.</summary>
public readonly struct Contact
{
    public Contact(Collider collider, Collider other, Vector3 relativeVelocity, Vector3 normal, Vector3[] points)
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

    /// <summary>Velocity of this side's contact point minus the other side's, at the start of the step.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>Points from the other side toward this one.</summary>
    public Vector3 Normal { get; }

    /// <summary>World positions of the contact points.</summary>
    public IReadOnlyList<Vector3> Points { get; }

    public GameObject OtherObject => Other.GameObject;
}
