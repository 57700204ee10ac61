/*
 * Gives the rendering tests an engine with no input and an empty log, plus helpers to place a
 * camera and step frames.
 */
using System.Numerics;
using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Render;

/// <summary>A fresh, headless engine for every test; nothing here opens a window.</summary>
public abstract class RenderTest : IDisposable
{
    /// <summary>
    /// Tests may replace this to get another seed or script; the helpers use whichever engine is
    /// set.
    /// </summary>
    protected Engine Engine { get; set; } = null!;

    protected RenderTest()
    {
        Engine = new Engine(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new Vector2(1280, 720));
        Log.ToStderr = false;
        // The log is static, so errors from an earlier test would otherwise show up here.
        Log.Reset();
    }

    protected Camera AddCamera(float z, float x = 0f, float y = 0f) =>
        Engine.Scene.Create("Camera", new Vector3(x, y, z)).AddComponent<Camera>();

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame();
    }
}
