using System.Numerics;
using Vortelline.Cameras;
using Vortelline.Level;
using Vortelline.Play;
using Vortelline.Platform;

namespace Vortelline.Tests.Cameras;

/// <summary>A fresh engine on a 1920x1080 screen, an empty level and the level camera past its opening.</summary>
public abstract class CameraTest : IDisposable
{
    protected Engine Engine { get; set; } = null!;

    protected CameraTest()
    {
        Log.ToStderr = false;
        Log.Reset();
        Start(null);
    }

    protected GameCameraTV Cam { get; private set; } = null!;

    /// <summary>
    /// Restarts with an input script whose events start at frame 2: frame 1 starts the camera, paused, so a
    /// test can set the camera's state before it first moves. The camera object starts at <paramref name="at"/>.
    /// </summary>
    protected void Start(string? script, Vector3? at = null)
    {
        IInputSource input = script == null ? new ScriptedInput(Array.Empty<InputEvent>()) : ScriptedInput.Parse(script);
        Engine = new Engine(true, input, 0, new Vector2(1920f, 1080f));
        TestRound.Create(Engine.Scene).Construct = new Vector2(10f, 4f);
        GameObject o = Engine.Scene.Create("Main Camera", at ?? new Vector3(0f, 0f, -9f));
        o.AddComponent<Vortelline.Platform.Camera>();
        Cam = o.AddComponent<GameCameraTV>();
        InScene.Round.Paused = true;
        Engine.Frame();
        InScene.Round.Paused = false;
    }

    /// <summary>Runs frames with the level's frame counter, which the level controller keeps.</summary>
    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            InScene.Round.Frame++;
            Engine.Frame();
        }
    }

    /// <summary>A moving block of the level: a dynamic body without gravity.</summary>
    protected OItem MovingItem(Vector2 at, Vector2 velocity, float mass = 1f)
    {
        var root = new GameObject("Wood");
        var body = new GameObject("Wood");
        body.Transform.SetParent(root.Transform);
        body.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var rb = body.AddComponent<RigidBody>();
        rb.Mass = mass;
        rb.UseGravity = false;
        root.Transform.Position = new Vector3(at, 0f);
        Engine.Scene.Add(root);
        rb.Velocity = new Vector3(velocity, 0f);
        var item = new OItem(InScene.Round.Items.Count) { Position = at, GO = root };
        InScene.Round.Items.Add(item);
        return item;
    }

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }
}
