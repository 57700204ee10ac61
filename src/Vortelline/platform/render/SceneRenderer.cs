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

    /// <summary>Draws and presents one frame.</summary>
    public static void Draw()
    {
        if (Window.IsOpen) Render(null);
    }

    /// <summary>
    /// Writes the last drawn frame to a PNG file, creating its folder. Nothing changes between frames except
    /// through logic, so the frame is drawn again and read back before it is presented.
    /// </summary>
    public static bool SaveScreenshot(string path)
    {
        if (!Window.IsOpen || !drewFrame)
        {
            Log.Error($"No frame to save as \"{path}\": nothing has been drawn.");
            return false;
        }
        return Render(Path.GetFullPath(path));
    }

    private static bool Render(string? capturePath)
    {
        Input.ScreenSize = Window.Size;
        Camera? camera = Camera.Main;
        bool saved = false;
        Raylib.BeginDrawing();
        try
        {
            Raylib.ClearBackground(RaylibConvert.ToRaylib(camera?.backgroundColor ?? Color.Black));
            if (camera != null) WorldPass.Draw(camera);
            UiPass.Draw(Input.ScreenSize);
            if (capturePath != null) saved = Capture(capturePath);
        }
        catch (Exception e)
        {
            // One bad renderer must not take the frame down; say so once, not every frame.
            if (reportedFaults.Add(e.Message)) Log.Error($"Drawing failed: {e}");
        }
        finally
        {
            Raylib.EndDrawing();
            Window.Presented();
        }
        drewFrame = true;
        return saved;
    }

    private static bool Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            bool ok = Raylib.ExportImage(image, path);
            if (!ok) Log.Error($"Screenshot \"{path}\" could not be written.");
            return ok;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
