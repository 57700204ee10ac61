using Raylib_cs;

namespace Vortelline.Platform;

/// <summary>
/// Feeds world-space quads to Raylib's batch. Everything in the world pass is drawn as quads (a triangle is
/// a quad with its last corner repeated): switching Raylib's draw mode would reset the bound texture.
/// </summary>
internal static class QuadEmitter
{
    public static void Begin(uint textureId, int vertexCount)
    {
        Rlgl.CheckRenderBatchLimit(vertexCount);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void Vertex(Vector3 world, Vector2 uv, Color color)
    {
        Rlgl.Color4ub(RaylibConvert.ToByte(color.R), RaylibConvert.ToByte(color.G), RaylibConvert.ToByte(color.B), RaylibConvert.ToByte(color.A));
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Vector3 r = RaylibConvert.ToRaylib(world);
        Rlgl.Vertex3f(r.X, r.Y, r.Z);
    }

    /// <summary>Lights a colour: the scene's intensity on the colour channels, alpha untouched.</summary>
    public static Color Lit(Color color, float light) => new(color.R * light, color.G * light, color.B * light, color.A);
}
