namespace Vortelline.Platform;

/// <summary>
/// One running game, made by the host, by each test and by the level tool: its clock, input, physics world, sound
/// output and randomness, and its logic frame: input, physics with its contacts, every behaviour's step, the queued
/// scene changes. Rendering is the caller's business, so the same frame runs headless in tests. Objects in its
/// scene reach it through <see cref="GameObject.Engine"/>.
/// </summary>
public sealed class Engine
{
    /// <summary>
    /// A fresh process as far as the game can tell: empty scene, time and input from zero. The scene, the log and
    /// the resource cache are still one a process, so a new engine takes the scene over from the last one, which
    /// is retired.
    /// </summary>
    public Engine(bool headless, IInputSource input, int seed, Vector2 screenSize)
    {
        Rand = new GameRandom(seed);
        SceneManager.Start(this);
        Input = new Input(input, screenSize);
        Audio = new AudioOutput(headless);
    }

    public Clock Time { get; } = new();

    public Input Input { get; }

    public PhysicsWorld Physics { get; } = new();

    public AudioOutput Audio { get; }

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

    /// <summary>The scene has gone to another engine, or the run ends: the world and the sound device are let go.</summary>
    internal void Retire()
    {
        Physics.Dispose();
        Audio.Close();
    }
}
