/*
 * Draw walks the points twice, first to sum the length and then to emit one quad per segment. Edge
 * gives the two corners and the colour at a point; each result is carried into the next segment,
 * so neighbouring quads share corners and leave no gap.
 */
namespace Vortelline.Platform;

/// <summary>Turns a <see cref="LineRenderer"/> into a strip of quads that faces the camera.</summary>
internal static class LineDrawer
{
    public static void Draw(LineRenderer line, Camera camera, float light)
    {
        int n = line.PositionCount;
        if (n < 2) return;
        float total = 0f;
        for (int i = 1; i < n; i++) total += Vector3.Distance(line.GetPosition(i - 1), line.GetPosition(i));

        QuadEmitter.Begin(TextureCache.White, (n - 1) * 4);
        float along = 0f;
        (Vector3 left, Vector3 right, Color color) previous = Edge(line, camera, light, 0, 0f);
        for (int i = 1; i < n; i++)
        {
            along += Vector3.Distance(line.GetPosition(i - 1), line.GetPosition(i));
            // Goes by distance, not index: points at x 0, 1 and 4 get 0, 0.25 and 1. If all points
            // coincide, the index avoids dividing by zero.
            var current = Edge(line, camera, light, i, total > 0f ? along / total : (float)i / (n - 1));
            QuadEmitter.Vertex(previous.left, Vector2.Zero, previous.color);
            QuadEmitter.Vertex(previous.right, Vector2.Zero, previous.color);
            QuadEmitter.Vertex(current.right, Vector2.Zero, current.color);
            QuadEmitter.Vertex(current.left, Vector2.Zero, current.color);
            previous = current;
        }
        QuadEmitter.End();
    }

    // The strip's two edges at point i: across the line and across the view, so the strip never shows its edge.
    private static (Vector3 left, Vector3 right, Color color) Edge(LineRenderer line, Camera camera, float light, int i, float t)
    {
        int n = line.PositionCount;
        Vector3 p = line.GetPosition(i);
        // Inner points take the direction between both neighbours, so the strip bends evenly; the
        // clamps leave end points their one segment.
        Vector3 tangent = line.GetPosition(Math.Min(i + 1, n - 1)) - line.GetPosition(Math.Max(i - 1, 0));
        Vector3 side = Vector3.Cross(tangent, p - camera.Position);
        // The cross product vanishes where the line runs straight at the camera, and normalising
        // zero would give NaN.
        side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : camera.Up;
        float half = (line.width + (line.endWidth - line.width) * t) / 2f;
        Color color = QuadEmitter.Lit(Color.Lerp(line.startColor, line.endColor, t), light);
        return (p - side * half, p + side * half, color);
    }
}
