namespace Vortelline.Tests.Support;

/// <summary>
/// Puts the engine's and the storage's own statics back to how a new process finds them. Everything else
/// lives in the session, which every engine reset replaces with a fresh one.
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
