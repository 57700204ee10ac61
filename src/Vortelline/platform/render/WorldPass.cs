using Raylib_cs;

namespace Vortelline.Platform;

/// <summary>
/// The 3D part of a frame: opaque solids, then transparent objects far to near without writing depth
/// (so their soft edges do not cut holes in what lies behind), then lines, then particles.
/// </summary>
internal static class WorldPass
{
    private static readonly List<(MeshRenderer renderer, float depth)> transparent = new();

    public static void Draw(Camera camera)
    {
        float light = camera.GameObject.Engine.Scene.LightIntensity;
        Rlgl.SetClipPlanes(camera.nearClip, camera.farClip);
        Raylib.BeginMode3D(RaylibConvert.ToRaylib(camera));
        // The x mirror turns every face's winding around; nothing here is closed enough to need culling.
        Rlgl.DisableBackfaceCulling();
        try
        {
            DrawObjects(camera, light);
        }
        finally
        {
            // A fault half-way must not leave depth writes off: the next clear would keep the old depth.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            Raylib.EndMode3D();
        }
    }

    private static void DrawObjects(Camera camera, float light)
    {
        SceneLists lists = camera.GameObject.Engine.Scene.Lists;
        transparent.Clear();
        foreach (MeshRenderer r in lists.Meshes.Items)
        {
            if (!r.Visible) continue;
            if (r.IsTransparent) transparent.Add((r, Vector3.Dot(r.Transform.Position - camera.Position, camera.Forward)));
            else MeshDrawer.Draw(r, light);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        transparent.Sort((a, b) => a.renderer.sortOrder != b.renderer.sortOrder
            ? a.renderer.sortOrder.CompareTo(b.renderer.sortOrder)
            : b.depth.CompareTo(a.depth));
        foreach ((MeshRenderer r, _) in transparent) MeshDrawer.Draw(r, light);
        foreach (LineRenderer line in lists.Lines.Items)
        {
            if (line.Visible) LineDrawer.Draw(line, camera, light);
        }
        foreach (ParticleSystem system in lists.Particles.Items) ParticleDrawer.Draw(system, camera, light);
    }
}
