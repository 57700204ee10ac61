using System.Collections;

namespace Vortelline.Platform;

/// <summary>Up to four world points of one touching pair; reused from step to step, so never kept.</summary>
internal sealed class ContactPoints : IReadOnlyList<Vector3>
{
    private readonly Vector3[] points = new Vector3[4];

    public int Count { get; private set; }

    public Vector3 this[int index] => (uint)index < (uint)Count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Clear() => Count = 0;

    public void Add(Vector3 point)
    {
        if (Count < points.Length) points[Count++] = point;
    }

    public IEnumerator<Vector3> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return points[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
