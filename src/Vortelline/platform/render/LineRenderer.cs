namespace Vortelline.Platform;

/// <summary>
/// A polyline through world points, drawn as a strip that faces the camera. Width and colour (with
/// alpha) run from the start values to the end values along the line's length.
/// </summary>
public sealed class LineRenderer : Component
{
    private Vector3[] positions = Array.Empty<Vector3>();

    public float width = 0.1f;

    public float endWidth = 0.1f;

    public Color startColor = Color.White;

    public Color endColor = Color.White;

    public bool Visible { get; set; } = true;

    public int PositionCount => positions.Length;


    public Vector3 GetPosition(int index) => positions[index];

    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        if (positions.Length != points.Count) positions = new Vector3[points.Count];
        for (int i = 0; i < points.Count; i++) positions[i] = points[i];
    }

    internal override void OnSceneEnter() => GameObject.Engine.Scene.Lists.Lines.Enter(this);

    internal override void OnSceneLeave() => GameObject.Engine.Scene.Lists.Lines.Leave(this);
}
