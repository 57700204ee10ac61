using System.Numerics;
using Vortelline.Audio;
using Vortelline.Cameras;
using Vortelline.Frontend;
using Vortelline.Launcher;
using Vortelline.Level;
using Vortelline.Play;
using Vortelline.Platform;

namespace Vortelline.Tests.Launcher;

/// <summary>
/// A fresh engine on a 1920x1080 screen with the real sound catalogue and an empty level in play, and
/// builders for small queues: bunnies stand one unit apart left of the launcher at (0, 0). No level
/// templates are loaded, so the launcher is the record without its pump model.
/// </summary>
public abstract class LauncherTest : IDisposable
{
    protected static readonly Vector2 Screen = new(1920f, 1080f);

    protected LauncherTest()
    {
        Log.ToStderr = false;
        Log.Reset();
        Log.Written += Infos.Add;
        Start(null);
        MusicSounds.ResetForTests();
        MusicSounds.LoadAllMusicAndSounds();
        MenuInit.sound = true;
    }

    protected List<string> Infos { get; } = new();

    /// <summary>Restarts the engine with an input script ("&lt;frame&gt; down|move|up x y", "&lt;frame&gt; key name").</summary>
    protected static void Start(string? script)
    {
        IInputSource input = script == null ? new ScriptedInput(Array.Empty<InputEvent>()) : ScriptedInput.Parse(script);
        Engine.Reset(true, input, 0, Screen);
        VLItems.Unload();
        GameInit.items = new List<OItem>();
        GameInit.bunnies = new List<OBunny>();
        GameInit.bunniesPositions = new List<Vector2>();
        GameInit.construct = Vector2.Zero;
        GameInit.pump = null;
        GameInit.gs = GameState.Play;
        GameInit.pumperSwap = false;
        GameInit.canStroke = true;
        GameInit.pause = false;
        GameInit.frame = 0;
        PooHandler.poos = new List<GameObject>();
        PumpPrediction.show = false;
        MoveScreen.cannotShot = false;
        OPump.cursorPosition = Vector2.Zero;
        OPump.mousePosition = Vector3.Zero;
    }

    /// <summary>A queue of bunnies of these kinds, in file order, and the launcher at the origin.</summary>
    protected static OPump Level(params int[] mats)
    {
        for (int i = 0; i < mats.Length; i++) AddBunny(mats[i], new Vector2(-2f - i, 0f));
        OPump pump = new(0f, 0f);
        GameInit.pump = pump;
        return pump;
    }

    /// <summary>A bunny as its template makes it: a root behaviour, a kinematic body and an animated model.</summary>
    protected static OBunny AddBunny(int mat, Vector2 at)
    {
        var root = new GameObject("Bunny" + mat);
        var handler = root.AddComponent<BunnyHandler>();
        var body = new GameObject("body");
        body.Transform.SetParent(root.Transform);
        body.AddComponent<SphereCollider>().Radius = 0.3f;
        var rb = body.AddComponent<RigidBody>();
        rb.Mass = 1f / (BunnyKinds.PreviewCoefficient(mat) ?? 1f);
        body.AddComponent<BunnyBodyHandler>();
        var model = new GameObject("animRabbit");
        model.Transform.SetParent(root.Transform);
        var animation = model.AddComponent<Animation>();
        foreach (string clip in new[] { "prepare", "let", "pumpovanie" }) animation.clips.Add(new AnimationClip { name = clip, length = 0.5f });
        handler.body = body;
        handler.animRabbit = model;
        var bunny = new OBunny { Mat = mat, Position = at, Order = GameInit.bunnies.Count, GO = root };
        SceneManager.Add(root);
        bunny.ApplyTransform();
        handler.MakeKinematic(true);
        bunny.SendOrder();
        GameInit.bunnies.Add(bunny);
        GameInit.bunniesPositions.Add(at);
        return bunny;
    }

    /// <summary>The level controller's per-frame work for the queue and the launcher, on an object of the scene.</summary>
    protected static void DriveLevel() => SceneManager.Create("Level").AddComponent<LevelStep>();

    protected static void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame();
    }

    protected static int[] Orders() => GameInit.bunnies.Select(b => b.order).ToArray();

    protected static int SoundCount(string name) => MusicSounds.StartedSounds.Count(s => s == name);

    public void Dispose()
    {
        Log.Written -= Infos.Add;
        Start(null);
        MusicSounds.ResetForTests();
        GC.SuppressFinalize(this);
    }

    private sealed class LevelStep : Behaviour
    {
        public override void Update()
        {
            GameInit.frame++;
            foreach (OBunny bunny in GameInit.bunnies.ToArray()) bunny.Update();
            GameInit.pump?.Update();
        }
    }
}
