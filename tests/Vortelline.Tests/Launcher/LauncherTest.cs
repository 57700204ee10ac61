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
    protected Engine Engine { get; set; } = null!;

    protected static readonly Vector2 Screen = new(1920f, 1080f);

    protected LauncherTest()
    {
        Log.ToStderr = false;
        Log.Reset();
        Log.Written += Infos.Add;
        Start(null);
        MusicSounds.Unload();
        MusicSounds.LoadAllMusicAndSounds();
        Session.Current.Sound = true;
    }

    protected List<string> Infos { get; } = new();

    /// <summary>Restarts the engine with an input script ("&lt;frame&gt; down|move|up x y", "&lt;frame&gt; key name").</summary>
    protected void Start(string? script)
    {
        IInputSource input = script == null ? new ScriptedInput(Array.Empty<InputEvent>()) : ScriptedInput.Parse(script);
        Engine = new Engine(true, input, 0, Screen);
        Round round = TestRound.Create(Engine.Scene);
        round.Phase = GameState.Play;
        round.CanStroke = true;
    }

    /// <summary>A queue of bunnies of these kinds, in file order, and the launcher at the origin.</summary>
    protected OPump Level(params int[] mats)
    {
        for (int i = 0; i < mats.Length; i++) AddBunny(mats[i], new Vector2(-2f - i, 0f));
        OPump pump = new(InScene.Round, 0f, 0f);
        InScene.Round.Launcher = pump;
        return pump;
    }

    /// <summary>A bunny as its template makes it: a root behaviour, a kinematic body and an animated model.</summary>
    protected OBunny AddBunny(int mat, Vector2 at)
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
        handler.Body = body;
        handler.AnimatedModel = model;
        Round round = InScene.Round;
        var bunny = new OBunny(round, round.Bunnies.Count) { Mat = mat, Position = at, Order = round.Bunnies.Count, GO = root };
        Engine.Scene.Add(root);
        bunny.ApplyTransform();
        handler.MakeKinematic(true);
        bunny.SendOrder();
        InScene.Round.Bunnies.Add(bunny);
        InScene.Round.QueueSlots.Add(at);
        return bunny;
    }

    /// <summary>The level controller's per-frame work for the queue and the launcher, on an object of the scene.</summary>
    protected void DriveLevel() => Engine.Scene.Create("Level").AddComponent<LevelStep>();

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame();
    }

    protected static int[] Orders() => InScene.Round.Bunnies.Select(b => b.Order).ToArray();

    protected static int SoundCount(string name) => MusicSounds.StartedSounds.Count(s => s == name);

    public void Dispose()
    {
        Log.Written -= Infos.Add;
        Engine.Dispose();
        MusicSounds.Unload();
        GC.SuppressFinalize(this);
    }

    private sealed class LevelStep : Behaviour
    {
        public override void Update()
        {
            InScene.Round.Frame++;
            foreach (OBunny bunny in InScene.Round.Bunnies.ToArray()) bunny.Update(Engine.Input);
            InScene.Round.Launcher?.Update(Engine);
        }
    }
}
