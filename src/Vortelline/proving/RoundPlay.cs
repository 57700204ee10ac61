using System.Numerics;
using Vortelline.Host;
using Vortelline.Launcher;
using Vortelline.Level;
using Vortelline.Persistence;
using Vortelline.Platform;
using Vortelline.Play;

namespace Vortelline.Proving;

/// <summary>
/// Plays a round headless in this process, as a fresh `--headless --story S --round R` run would: the engine
/// is reset, the round loads from the resources, and frames are stepped here.
/// </summary>
internal static class RoundPlay
{
    public static readonly Vector2 Screen = new(1280, 720);

    /// <summary>The seed of a plain run, which a stored solution replays with.</summary>
    public const int Seed = 0;

    /// <summary>The launcher counts the frames of a held press; from its 11th it aims, so the release comes after a margin.</summary>
    public const int HoldFrames = 14;

    /// <summary>After a release, the frames a shot may take until the launcher is free again or the round is over.</summary>
    public const int ShotFrameLimit = 2400;

    /// <summary>From the end of play to the result panel: the calm wait and the panel's delay.</summary>
    public const int EndFrameLimit = 3000;

    /// <summary>A body's centre this far below the ground's top has fallen off the world's edge.</summary>
    private const float BelowGround = -0.5f;

    private static string? dataDir;

    /// <summary>
    /// Plays the shots one after another, each as soon as the launcher is free and its delay has passed;
    /// <paramref name="levelFile"/> stands in for the round's own level file, and <paramref name="seed"/> for a plain run's.
    /// After the last shot the play ends when the launcher is free again, or with <paramref name="toTheEnd"/> only
    /// at the result panel: a fox may still be falling to its end while a bunny is left.
    /// </summary>
    public static Outcome Shots(int story, int round, IReadOnlyList<Shot> shots, string? levelFile = null, int seed = Seed, bool toTheEnd = false)
    {
        var input = new LiveInput();
        using Engine engine = Boot(story, round, input, seed, levelFile);
        Round r = Round.InScene() ?? throw new InvalidOperationException($"story {story} round {round} has no round");
        int frame = 0;
        if (r.Phase == GameState.Tutorial) input.Add(1, InputEventKind.Key, Vector2.Zero, Key.Escape);
        for (int i = 0; i < shots.Count; i++)
        {
            if (!WaitUntilReady(engine, r, ref frame)) return Ended(engine, r, ref frame, i, input);
            if (shots[i].Exchange > 0 && !Exchange(engine, input, r, ref frame, shots[i].Exchange)) return Measure(r, frame, i, input, stuck: true);
            // The press goes in on the frame after the wait; a shot held back to a frame waits for that first.
            int wait = Math.Max(0, shots[i].NotBefore - 1 - frame) + shots[i].Delay;
            if (wait > 0)
            {
                RunFrames(engine, ref frame, wait);
                if (!WaitUntilReady(engine, r, ref frame)) return Ended(engine, r, ref frame, i, input);
            }
            Shoot(input, frame + 1, shots[i], InHoseMat(r));
            RunFrames(engine, ref frame, HoldOf(shots[i]) + 1);
            if (r.CanStroke) return Measure(r, frame, i, input, stuck: true);
        }
        bool settled = RunUntil(engine, ref frame, () => !toTheEnd && Ready(r) || r.Phase == GameState.ResultScreen, ShotFrameLimit + EndFrameLimit);
        return Measure(r, frame, shots.Count, input, stuck: !settled);
    }

    /// <summary>
    /// The view the player has when the launcher is first ready: each fox and carrot that is not wholly inside
    /// it, and that frame (the outcome's frames) for a screenshot of the same moment.
    /// </summary>
    public static Outcome FirstView(int story, int round)
    {
        var input = new LiveInput();
        using Engine engine = Boot(story, round, input);
        Round r = Round.InScene() ?? throw new InvalidOperationException($"story {story} round {round} has no round");
        int frame = 0;
        if (r.Phase == GameState.Tutorial) input.Add(TutorialReadFrames, InputEventKind.Key, Vector2.Zero, Key.Escape);
        if (!WaitUntilReady(engine, r, ref frame)) return Measure(r, frame, 0, input, stuck: true);
        Camera camera = engine.Scene.MainCamera ?? throw new InvalidOperationException("the round has no camera");
        var unseen = new List<string>();
        foreach (OItem item in r.Items.Where(i => (i.Mat == LevelMaterial.Carrot || IsFox(i)) && Present(i)))
        {
            Vector3 at = item.GO!.Transform.Position;
            float reach = item.Mat == LevelMaterial.Carrot ? CarrotReach : FoxReach(item.Mat);
            if (!InView(camera, at, reach))
                unseen.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{(IsFox(item) ? "fox" : "carrot")} at ({at.X:0.#}, {at.Y:0.#})"));
        }
        return Measure(r, frame, 0, input, stuck: false) with { Unseen = unseen };
    }

    /// <summary>A person reads a tutorial page before closing it; the camera opens the round meanwhile.</summary>
    public const int TutorialReadFrames = 90;

    /// <summary>Half the size of a carrot's picture, and of each fox's: the whole of it must be on screen.</summary>
    private const float CarrotReach = 0.35f;

    private static float FoxReach(int mat) => mat switch { LevelMaterial.Fox40 => 0.5f, LevelMaterial.Fox30 => 0.375f, _ => 0.25f };

    private static bool InView(Camera camera, Vector3 at, float reach)
    {
        foreach (Vector3 corner in new[] { new Vector3(-reach, -reach, 0f), new Vector3(reach, reach, 0f) })
        {
            Vector3 v = camera.WorldToViewport(at + corner);
            if (v.Z <= 0f || v.X < 0f || v.X > 1f || v.Y < 0f || v.Y > 1f) return false;
        }
        return true;
    }

    /// <summary>Replays a script through the game's own script reader, until the result panel or the frame limit.</summary>
    public static Outcome Replay(int story, int round, string script, int seed)
    {
        ScriptedInput input = ScriptedInput.Parse(script);
        using Engine engine = Boot(story, round, input, seed);
        Round r = Round.InScene() ?? throw new InvalidOperationException($"story {story} round {round} has no round");
        int frame = 0;
        int limit = LastFrame(script) + ShotFrameLimit + EndFrameLimit;
        bool over = RunUntil(engine, ref frame, () => r.Phase == GameState.ResultScreen, limit);
        return Measure(r, frame, 0, new LiveInput(), stuck: !over);
    }

    /// <summary>No input at all: how far the blocks and foxes move between <paramref name="from"/> and <paramref name="to"/>, and how many fall.</summary>
    public static Outcome Stand(int story, int round, int from, int to)
    {
        using Engine engine = Boot(story, round, new LiveInput());
        Round r = Round.InScene() ?? throw new InvalidOperationException($"story {story} round {round} has no round");
        int frame = 0;
        int present = r.Items.Count(Moves);
        RunFrames(engine, ref frame, from);
        List<(OItem item, Vector3 at)> start = r.Items.Where(Moves).Select(i => (i, i.Body!.Position)).ToList();
        float max = 0f;
        while (frame < to)
        {
            RunFrames(engine, ref frame, 1);
            foreach ((OItem item, Vector3 at) in start)
            {
                if (Present(item)) max = MathF.Max(max, Vector3.Distance(item.Body!.Position, at));
            }
        }
        // Gone from the round, or lying below the ground's top: either way it fell.
        int fell = present - r.Items.Count(Moves) + r.Items.Count(i => Moves(i) && i.Body!.Position.Y < BelowGround);
        return Measure(r, frame, 0, new LiveInput(), stuck: false) with { MaxMove = max, Fell = fell };
    }

    private static bool Moves(OItem item) => item.Mat != LevelMaterial.Carrot && !item.IsStatic && item.Body != null && Present(item);

    private static bool Present(OItem item) => item.GO is { IsDestroyed: false } go && go.ActiveSelf;

    private static void Shoot(LiveInput input, int at, Shot shot, int mat)
    {
        Vector2 p = shot.Pointer(Screen);
        int hold = HoldOf(shot);
        input.Add(at, InputEventKind.Down, p);
        input.Add(at + hold, InputEventKind.Up, p);
        BunnyAbility? ability = BunnyKinds.ByCode(mat)?.Ability;
        if (shot.AbilityFrame < 0 || ability is not { ActsOnPress: true }) return;
        // An ability that acts on every press gets three, a little apart: the yellow bunny's small carpet.
        int presses = shot.Presses > 0 ? shot.Presses : ability.RepeatsOnPress ? 3 : 1;
        for (int k = 0; k < presses; k++)
        {
            int f = at + hold + 1 + shot.AbilityFrame + k * 8;
            input.Add(f, InputEventKind.Down, p);
            input.Add(f + 1, InputEventKind.Up, p);
        }
    }

    private static int HoldOf(Shot shot) => shot.Hold > 0 ? shot.Hold : HoldFrames;

    /// <summary>
    /// Walks the marker to the queue place with the left arrow and makes the exchange with the up arrow, then
    /// waits for the hop to land; false when the pump's bunny did not change.
    /// </summary>
    private static bool Exchange(Engine engine, LiveInput input, Round r, ref int frame, int place)
    {
        OBunny? pumper = OPump.Pumper(r.Bunnies);
        for (int k = 1; k <= place; k++) input.Add(frame + k, InputEventKind.Key, Vector2.Zero, Key.Left);
        input.Add(frame + place + 1, InputEventKind.Key, Vector2.Zero, Key.Up);
        RunFrames(engine, ref frame, place + 1);
        if (!r.ExchangeUnderWay) return false;
        return RunUntil(engine, ref frame, () => Ready(r), ShotFrameLimit) && OPump.Pumper(r.Bunnies) != pumper;
    }

    private static int InHoseMat(Round r) => r.Bunnies.Find(b => b.Order == 0)?.Mat ?? 0;

    // A round that ended before the plan did, with bunnies left, is measured at its result panel as any other.
    private static Outcome Ended(Engine engine, Round r, ref int frame, int shots, LiveInput input)
    {
        if (!Over(r)) return Measure(r, frame, shots, input, stuck: true);
        RunUntil(engine, ref frame, () => r.Phase == GameState.ResultScreen, EndFrameLimit);
        return Measure(r, frame, shots, input, stuck: false);
    }

    // False when the round ended first or the launcher never came free.
    private static bool WaitUntilReady(Engine engine, Round r, ref int frame) =>
        RunUntil(engine, ref frame, () => Ready(r) || r.Phase != GameState.Play && r.Phase != GameState.Start && r.Phase != GameState.Tutorial, ShotFrameLimit)
        && Ready(r);

    private static bool Ready(Round r) => r.Phase == GameState.Play && r.CanStroke && !r.ExchangeUnderWay && !r.Paused;

    private static bool Over(Round r) => r.Phase is GameState.End or GameState.ResultScreen;

    private static Outcome Measure(Round r, int frame, int shots, LiveInput input, bool stuck)
    {
        float damage = 0f;
        foreach (OItem item in r.Items)
        {
            if (item.Mat == LevelMaterial.Carrot || item.IsStatic) continue;
            float share = Present(item) ? 1f - (float)item.Hp / Math.Max(1, item.FullHp) : 1f;
            damage += IsFox(item) ? 3f * share : share;
        }
        int foxes = r.FoxesLeft;
        return new Outcome
        {
            Won = r.Phase == GameState.ResultScreen && foxes == 0,
            Over = Over(r),
            Stuck = stuck,
            Foxes = foxes,
            Carrots = r.CarrotsCollected,
            Damage = damage,
            Frames = frame,
            Shots = shots,
            Script = input.Script,
        };
    }

    private static bool IsFox(OItem item) => item.Mat is >= LevelMaterial.Fox40 and <= LevelMaterial.Fox20;

    private static void RunFrames(Engine engine, ref int frame, int count)
    {
        for (int i = 0; i < count; i++, frame++) engine.Frame();
    }

    private static bool RunUntil(Engine engine, ref int frame, Func<bool> condition, int limit)
    {
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            engine.Frame();
            frame++;
        }
        return condition();
    }

    private static int LastFrame(string script) =>
        script.Split('\n').Select(l => l.Split('#')[0].Trim()).Where(l => l.Length > 0)
            .Select(l => int.Parse(l.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)).DefaultIfEmpty(0).Max();

    private static Engine Boot(int story, int round, IInputSource input, int seed = Seed, string? levelFile = null)
    {
        Log.ToStderr = false;
        Log.Reset();
        FsSaveData.ResetForTests();
        Prefs.ResetForTests();
        // Every play starts from an empty data folder, as a fresh player's run does.
        dataDir ??= Directory.CreateTempSubdirectory("vortelline-leveltool-").FullName;
        foreach (string entry in Directory.EnumerateFileSystemEntries(dataDir))
        {
            if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
            else File.Delete(entry);
        }
        DataFolder.Use(dataDir);
        var engine = new Engine(true, input, seed, Screen);
        GameBoot.StartRound(engine.Scene, new Session(), story, round, levelFile);
        return engine;
    }
}
