/*
 * Checks what the drawing side answers when no window is open, along with two plain state rules:
 * the scene's light level and when a mesh counts as transparent. The tests fill the engine that
 * RenderTest builds, call SceneRenderer or read Window, then look at the result and at Log.Errors,
 * which the base constructor has emptied.
 */
using System.Numerics;
using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Render;

/// <summary>Without a window the drawing side stays quiet, so headless runs never load the native library.</summary>
public class HeadlessRenderingTests : RenderTest
{
    [Fact]
    public void Draw_WithoutAWindow_DoesNothing()
    {
        // Camera, block and label give Draw something to work on, so the quiet result does not
        // come from an empty scene.
        AddCamera(-20f);
        Engine.Scene.Create("Block").AddComponent<MeshRenderer>();
        Engine.Scene.Create("Label").AddComponent<UiText>().text = "Angle: 45.0°";

        SceneRenderer.Draw(Engine);

        Assert.False(Window.IsOpen);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void SaveScreenshot_WithoutAWindow_FailsWithALogLine_AndWritesNothing()
    {
        string path = Path.Combine(Path.GetTempPath(), "vortelline-tests", Guid.NewGuid().ToString("N"), "shot.png");

        Assert.False(SceneRenderer.SaveScreenshot(Engine, path));

        Assert.False(File.Exists(path));
        Assert.Contains(Log.Errors, e => e.Contains("shot.png"));
    }

    [Fact]
    public void WindowSize_WithoutAWindow_IsNothing_WhateverTheInputsScreen()
    {
        Engine.Input.ScreenSize = new Vector2(800, 600);

        Assert.Equal(Vector2.Zero, Window.Size);
        Assert.False(Window.ShouldClose);
    }

    [Fact]
    public void Light_DefaultsToFull_AndFollowsTheSceneLight()
    {
        Assert.Equal(1f, Engine.Scene.LightIntensity);

        Light light = Engine.Scene.Create("Light").AddComponent<Light>();
        light.intensity = 0.5f;
        Assert.Equal(0.5f, Engine.Scene.LightIntensity);

        // An inactive light no longer counts, so the level returns to the 1 of a scene without
        // lights.
        light.GameObject.SetActive(false);
        Assert.Equal(1f, Engine.Scene.LightIntensity);
    }

    [Fact]
    public void MeshRenderer_TransparentWhenAQuadOrSeeThrough()
    {
        MeshRenderer r = Engine.Scene.Create("Block").AddComponent<MeshRenderer>();
        Assert.False(r.IsTransparent);

        r.color = Color.White.WithAlpha(0.85f);
        Assert.True(r.IsTransparent);

        // Alpha is full again, so the quad shape alone has to make the renderer transparent.
        r.color = Color.White;
        r.mesh = MeshKind.Quad;
        Assert.True(r.IsTransparent);
    }
}
