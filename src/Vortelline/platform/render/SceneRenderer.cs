using System.Diagnostics;
using Raylib_cs;

namespace Vortelline.Platform;

/// <summary>
/// Draws the running scene into the window: the world through the main camera, then the screen layer.
/// Does nothing while no window is open.
/// </summary>
public static class SceneRenderer
{
    private static readonly HashSet<string> reportedFaults = new();
    private static bool drewFrame;

    /// <summary>
    /// Decodes the pictures of the loaded scene before its first frame. It touches no graphics state, so it may run
    /// on another thread while the window opens, as long as nothing draws or changes the scene meanwhile.
    /// </summary>
    public static void PreparePictures(Scene scene)
    {
        IEnumerable<Texture?> pictures = scene.Lists.Meshes.Items.Select(r => r.texture)
            .Concat(scene.Lists.Images.Items.Select(i => i.texture))
            .Concat(scene.Lists.Particles.Items.Select(p => p.texture));
        TextureCache.Prepare(pictures.OfType<Texture>().Distinct());
    }

    /// <summary>Draws and presents one frame of <paramref name="engine"/>'s scene.</summary>
    public static void Draw(Engine engine)
    {
        if (Window.IsOpen) Render(engine, null);
    }

    /// <summary>
    /// Writes the last drawn frame to a PNG file, creating its folder. Nothing changes between frames except
    /// through logic, so the frame is drawn again and read back before it is presented. False, with one error
    /// line naming <paramref name="path"/>, when no file was written.
    /// </summary>
    public static bool SaveScreenshot(Engine engine, string path)
    {
        if (!Window.IsOpen || !drewFrame)
        {
            Log.Error($"No frame to save as \"{path}\": nothing has been drawn.");
            return false;
        }
        return Render(engine, path);
    }

    // The screen layer lays itself out for the input's screen, so the input learns the window's size first.
    private static bool Render(Engine engine, string? capturePath)
    {
        engine.Input.ScreenSize = Window.Size;
        Vector2 screen = engine.Input.ScreenSize;
        Camera? camera = engine.Scene.MainCamera;
        var background = RaylibConvert.ToRaylib(camera?.backgroundColor ?? Color.Black);
        float scale = Window.Choice.WorldScale((int)screen.X, (int)screen.Y);
        bool saved = false;
        long start = Stopwatch.GetTimestamp();
        RenderTexture2D? world = camera != null && scale < 1f ? DrawWorldReduced(camera, screen * scale, background) : null;
        if (world == null) scale = 1f;
        Raylib.BeginDrawing();
        long worldEnd = start, uiEnd = start;
        try
        {
            if (world is RenderTexture2D w) Stretch(w.Texture, screen);
            else
            {
                Raylib.ClearBackground(background);
                if (camera != null) WorldPass.Draw(camera);
            }
            worldEnd = Stopwatch.GetTimestamp();
            UiPass.Draw(engine.Scene, screen);
            uiEnd = Stopwatch.GetTimestamp();
            if (capturePath != null) saved = Capture(capturePath);
        }
        catch (Exception e)
        {
            Report(e);
        }
        finally
        {
            Raylib.EndDrawing();
            Window.Presented();
        }
        long end = Stopwatch.GetTimestamp();
        if (capturePath == null) FrameStats.AddDrawn(scale, Seconds(start, worldEnd), Seconds(worldEnd, uiEnd), Seconds(uiEnd, end));
        drewFrame = true;
        return saved;
    }

    private static RenderTexture2D? DrawWorldReduced(Camera camera, Vector2 reduced, Raylib_cs.Color background)
    {
        var size = Vector2.Max(Vector2.One, reduced);
        if (WorldTarget.Get((int)size.X, (int)size.Y) is not RenderTexture2D target) return null;
        Raylib.BeginTextureMode(target);
        try
        {
            Raylib.ClearBackground(background);
            WorldPass.Draw(camera);
        }
        catch (Exception e)
        {
            Report(e);
        }
        finally
        {
            Raylib.EndTextureMode();
        }
        return target;
    }

    // Copied without blending: the world is opaque, and its alpha channel is what transparent objects left in it.
    private static void Stretch(Texture2D world, Vector2 screen)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render targets are stored upside down.
        Raylib.DrawTexturePro(world, new Rectangle(0f, 0f, world.Width, -world.Height), new Rectangle(0f, 0f, screen.X, screen.Y), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // One bad renderer must not take the frame down; say so once, not every frame.
    private static void Report(Exception e)
    {
        if (reportedFaults.Add(e.Message)) Log.Error($"Drawing failed: {e}");
    }

    private static double Seconds(long from, long to) => (to - from) / (double)Stopwatch.Frequency;

    private static bool Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            bool ok = Raylib.ExportImage(image, path);
            if (!ok) Log.Error($"Screenshot \"{path}\" could not be written.");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot \"{path}\" could not be written: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
