namespace Vortelline.Tests.Support;

/// <summary>
/// Puts the statics that are still one a process (the scene, the log, the resource root, the storage) back to how a
/// new process finds them. Everything else lives in the engine and the session, which each test makes afresh.
/// </summary>
public static class TestSession
{
    public static void Reset()
    {
        Log.ToStderr = false;
        Log.Reset();
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "resources");
        SceneManager.Reset();
        FsSaveData.ResetForTests();
        Prefs.ResetForTests();
    }

    /// <summary>A fresh session for the scene layer, as the host makes one at start.</summary>
    public static Session Fresh()
    {
        var session = new Session();
        SceneManager.Session = session;
        return session;
    }
}
