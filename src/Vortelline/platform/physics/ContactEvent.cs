namespace Vortelline.Platform;

/// <summary>A touching pair recorded during or after the step, delivered to both sides afterwards.</summary>
internal struct ContactEvent
{
    public Collider First;
    public Collider Second;

    /// <summary>First's point velocity minus second's.</summary>
    public Vector3 RelativeVelocity;

    /// <summary>From second toward first.</summary>
    public Vector3 Normal;

    public ContactPoints Points;

    /// <summary>Shape ids of the pair: the same from run to run, so delivery order is too.</summary>
    public ulong Key1;
    public ulong Key2;

    /// <summary>Orders by the shape ids; a struct, so the sort calls it directly and copies no more than it must.</summary>
    public readonly struct ByKey : IComparer<ContactEvent>
    {
        public int Compare(ContactEvent a, ContactEvent b)
        {
            int c = a.Key1.CompareTo(b.Key1);
            return c != 0 ? c : a.Key2.CompareTo(b.Key2);
        }
    }
}
