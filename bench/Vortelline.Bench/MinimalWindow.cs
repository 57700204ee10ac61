using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Vortelline.Bench;

/// <summary>The least a Raylib-cs program does to show a frame: the yardstick for the game's start.</summary>
internal static class MinimalWindow
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "minimal");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.DrawText("first frame", 20, 20, 40, Color.Black);
        Raylib.EndDrawing();
        double seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Raylib.CloseWindow();
        Console.WriteLine(seconds.ToString("0.000", CultureInfo.InvariantCulture));
        return 0;
    }
}
