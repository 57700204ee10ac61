namespace Vortelline.Platform;

/// <summary>
/// One logic frame of the whole game: input, physics with its contacts, every behaviour's step, the
/// queued scene changes. Rendering is the caller's business, so the same frame runs headless in tests.
/// </summary>
public static class Engine
{
    /// <summary>No window and no sound device.</summary>
    public static bool Headless { get; private set; } = true;

    /// <summary>A fresh process as far as the game can tell: empty scene, time and input from zero.</summary>
    public static void Reset(bool headless, IInputSource input, int seed, Vector2 screenSize)
    {
        SceneManager.Reset();
        Physics.Reset();
        Time.Reset();
        Input.Reset(input);
        Input.ScreenSize = screenSize;
        Rand.Seed(seed);
        Audio.Reset(headless);
        Headless = headless;
    }

    public static void Frame()
    {
        Input.Sample();
        if (Input.PointerDown) TapDispatcher.Dispatch(Input.PointerPosition);
        float dt = Time.DeltaTime;
        if (dt > 0f) Physics.Step(dt);
        SceneManager.Flush();
        SceneManager.RunUpdate();
        SceneManager.TickDelays(dt);
        SceneManager.Flush();
        Audio.Tick();
        Time.Advance();
        SceneManager.ApplyPendingSceneLoad();
    }
}
