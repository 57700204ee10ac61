namespace Vortelline.Tests.Support;

/// <summary>
/// Puts the statics that are still one a process (the log, the resource root, the storage) back to how a new
/// process finds them. Everything else lives in the engine and the session, which each test makes afresh.
/// </summary>
public static class TestSession
{
    public static void Reset()
    {
        Log.ToStderr = false;
        Log.Reset();
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "resources");
        FsSaveData.ResetForTests();
        Prefs.ResetForTests();
    }

    /// <summary>A game with no input, for a test of one piece that needs a scene to stand in.</summary>
    public static Engine NewEngine() => new(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new Vector2(1280, 720));

    /// <summary>A fresh session for the scene layer, as the host makes one at start.</summary>
    public static Session Fresh(Engine engine)
    {
        var session = new Session();
        engine.Scene.Session = session;
        return session;
    }
}
