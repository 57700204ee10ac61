namespace Vortelline.Platform;

/// <summary>
/// One running game: its clock, physics world and randomness, and one logic frame of it: input, physics with its contacts,
/// every behaviour's step, the queued scene changes. Rendering is the caller's business, so the same frame runs
/// headless in tests. Objects in its scene reach it through <see cref="GameObject.Engine"/>.
/// </summary>
public sealed class Engine
{
    /// <summary>
    /// A fresh process as far as the game can tell: empty scene, time and input from zero. The scene, physics,
    /// input and sound are still one a process, so a new engine takes them over from the last one.
    /// </summary>
    public Engine(bool headless, IInputSource input, int seed, Vector2 screenSize)
    {
        Rand = new GameRandom(seed);
        SceneManager.Start(this);
        Input.Reset(input);
        Input.ScreenSize = screenSize;
        Audio.Reset(headless);
    }

    public Clock Time { get; } = new();

    public PhysicsWorld Physics { get; } = new();

    public GameRandom Rand { get; }

    public void Frame()
    {
        Input.Sample();
        if (Input.PointerDown) TapDispatcher.Dispatch(Input.PointerPosition, Physics);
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
