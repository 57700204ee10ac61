/*
 * Gives each physics test its own engine and the means to fill and step a scene. xUnit constructs
 * the class anew for every test case and disposes it afterwards, so the constructor and Dispose
 * bracket one case.
 */
using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Physics;

/// <summary>A fresh engine and world for every test, and builders for small scenes.</summary>
public abstract class PhysicsTest : IDisposable
{
    /// <summary>
    /// Settable so that a test can switch engines midway; Dispose reaches only the one held at the
    /// end.
    /// </summary>
    protected Engine Engine { get; set; } = null!;

    protected PhysicsTest()
    {
        Log.ToStderr = false;
        // The log is static, so errors from an earlier test would otherwise show up in one that
        // reads Log.Errors.
        Log.Reset();
        Engine = new Engine(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new Vector2(1280, 720));
    }

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Static ground whose top face is y = 0.</summary>
    protected GameObject Ground(float width = 40f)
    {
        var o = new GameObject("Ground");
        o.Transform.Position = new Vector3(0f, -0.5f, 0f);
        o.AddComponent<BoxCollider>().Size = new Vector3(width, 1f, 2f);
        return Engine.Scene.Add(o);
    }

    protected GameObject Box(string name, Vector3 position, float size = 1f, float mass = 1f, bool kinematic = false)
    {
        GameObject o = DetachedBox(name, position, size, mass);
        o.GetComponent<RigidBody>()!.IsKinematic = kinematic;
        return Engine.Scene.Add(o);
    }

    /// <summary>
    /// Leaves the object out of the scene, so a caller can parent it, copy it or configure it
    /// before adding it.
    /// </summary>
    protected static GameObject DetachedBox(string name, Vector3 position, float size = 1f, float mass = 1f)
    {
        var o = new GameObject(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = new Vector3(size, size, size);
        o.AddComponent<RigidBody>().Mass = mass;
        return o;
    }

    protected static RigidBody BodyOf(GameObject o) => o.GetComponent<RigidBody>()!;

    protected void Run(int frames)
    {
        for (int i = 0; i < frames; i++) Engine.Frame();
    }
}
