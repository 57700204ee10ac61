namespace Vortelline.Platform;

/// <summary>
/// One running game, made by the host, by each test and by the level tool: its clock, input, physics world, sound
/// output, randomness and scene, and its logic frame: input, physics with its contacts, every behaviour's step, the
/// queued scene changes. Rendering is the caller's business, so the same frame runs headless in tests. Objects in
/// its scene reach it through <see cref="GameObject.Engine"/>. Engines on different threads share nothing.
/// </summary>
public sealed class Engine : IDisposable
{
    [ThreadStatic] private static Engine? onThisThread;

    private bool disposed;

    /// <summary>A fresh process as far as the game can tell: empty scene, time and input from zero.</summary>
    public Engine(bool headless, IInputSource input, int seed, Vector2 screenSize)
    {
        Rand = new GameRandom(seed);
        Scene = new Scene(this);
        Input = new Input(input, screenSize);
        Audio = new AudioOutput(headless);
        onThisThread = this;
    }

    /// <summary>
    /// The engine made or stepped last on this thread. Only for the look-ups of the session and the round that are
    /// not yet handed down to the behaviours that use them; everything else is reached through its object.
    /// </summary>
    public static Engine? OnThisThread => onThisThread;

    public Scene Scene { get; }

    public Clock Time { get; } = new();

    public Input Input { get; }

    public PhysicsWorld Physics { get; } = new();

    public AudioOutput Audio { get; }

    public GameRandom Rand { get; }

    public void Frame()
    {
        onThisThread = this;
        Input.Sample();
        if (Input.PointerDown) TapDispatcher.Dispatch(Scene, Input.PointerPosition, Physics);
        float dt = Time.DeltaTime;
        if (dt > 0f) Physics.Step(dt);
        Scene.Flush();
        Scene.RunUpdate();
        Scene.TickDelays(dt);
        Scene.Flush();
        Audio.Tick();
        Time.Advance();
        Scene.ApplyPendingSceneLoad();
    }

    /// <summary>The run ends: the world and the sound device are let go.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Physics.Dispose();
        Audio.Close();
        if (onThisThread == this) onThisThread = null;
    }
}
