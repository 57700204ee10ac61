namespace Vortelline.Frontend;

/// <summary>
/// How the editor's camera frames the round: the whole border from end to end, the ground near the bottom.
/// Conversions between the pointer's pixels and level units go through the scene's camera.
/// </summary>
public static class EditorView
{
    /// <summary>Scene units of room kept beside the border's ends and below the ground.</summary>
    public const float Margin = 1.5f;

    public static void Frame(Camera camera, LevelFile file)
    {
        float start = MathF.Min(file.BorderStart, file.BorderEnd) / LevelFile.UnitsPerSceneUnit - Margin;
        float end = MathF.Max(file.BorderStart, file.BorderEnd) / LevelFile.UnitsPerSceneUnit + Margin;
        float halfWidth = MathF.Max(4f, (end - start) / 2f);
        float halfTan = MathF.Tan(camera.VerticalFieldOfView * MathF.PI / 360f);
        float distance = halfWidth / (halfTan * MathF.Max(0.5f, camera.Aspect));
        float halfHeight = distance * halfTan;
        camera.Transform.Position = new Vector3((start + end) / 2f, halfHeight - Margin, -distance);
    }

    /// <summary>Level units of the point of the round's plane under a pixel, or null when the camera looks away from it.</summary>
    public static Vector2? LevelPointAt(Camera camera, Vector2 pixel)
    {
        Ray ray = camera.ScreenPointToRay(pixel);
        if (MathF.Abs(ray.Direction.Z) < 1e-6f) return null;
        float along = -ray.Origin.Z / ray.Direction.Z;
        if (along <= 0f) return null;
        Vector3 hit = ray.GetPoint(along);
        return new Vector2(hit.X, hit.Y) * LevelFile.UnitsPerSceneUnit;
    }

    /// <summary>Pixels from the bottom left of a point in level units.</summary>
    public static Vector2 PixelOf(Camera camera, Vector2 level)
    {
        Vector3 screen = camera.WorldToScreen(new Vector3(level / LevelFile.UnitsPerSceneUnit, 0f));
        return new Vector2(screen.X, screen.Y);
    }
}
