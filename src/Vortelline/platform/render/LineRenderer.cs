namespace Vortelline.Platform;

/// <summary>
/// A polyline through world points, drawn as a strip that faces the camera. Width and colour (with
/// alpha) run from the start values to the end values along the line's length.
/// </summary>
public sealed class LineRenderer : Component
{
    private static readonly LiveList<LineRenderer> live = new();

    private Vector3[] positions = Array.Empty<Vector3>();

    public float width = 0.1f;

    public float endWidth = 0.1f;

    public Color startColor = Color.White;

    public Color endColor = Color.White;

    public bool Visible { get; set; } = true;

    public int PositionCount => positions.Length;

    internal static IReadOnlyList<LineRenderer> Live => live.Items;

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        if (positions.Length != points.Count) positions = new Vector3[points.Count];
        for (int i = 0; i < points.Count; i++) positions[i] = points[i];
    }

    internal override void OnSceneEnter() => live.Enter(this);

    internal override void OnSceneLeave() => live.Leave(this);
}
