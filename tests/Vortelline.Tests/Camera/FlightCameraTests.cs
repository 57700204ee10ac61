using System.Numerics;
using Vortelline.Cameras;
using Vortelline.Level;
using Vortelline.Platform;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Cameras;

/// <summary>Shipped rounds played by their stored solutions: what the camera shows while the bunnies fly.</summary>
public class FlightCameraTests
{
    /// <summary>Part of the screen kept clear at each edge for what must be in view.</summary>
    private const float ViewportMargin = 0.02f;

    /// <summary>Frames watched after each release, unless the next press comes first.</summary>
    private const int FlightFrames = 150;

    /// <summary>
    /// Frames in which the camera may still be catching up with a bunny that started to fly over the level, or with a
    /// fox flung out of the frame: the zoom eases a tenth of the way a frame, so it cannot jump after them.
    /// </summary>
    private const int ReactionFrames = 10;

    /// <summary>
    /// The most the camera may move in a frame: the way back to the pre-shot framing covers a fifth of the
    /// distance a frame, and a yellow bunny pulls it back three quarters of a unit a frame on top of the follow.
    /// </summary>
    private const float MaxStepXY = 2.5f;
    private const float MaxStepZ = 1.25f;

    public FlightCameraTests() => Log.ToStderr = false;

    private static string Folder => Path.Combine(AppContext.BaseDirectory, "solutions");

    public static TheoryData<int, int, int, int> Flights => new()
    {
        { 0, 1, 1280, 720 },
        { 0, 1, 1920, 1080 },
        { 0, 5, 1280, 720 },
        { 0, 8, 1280, 720 },
        { 1, 3, 1280, 720 },
        { 0, 1, 720, 1280 },
        { 0, 1, 1024, 768 },
        { 0, 1, 2560, 1080 },
        { 0, 10, 1280, 720 },
        { 0, 16, 1280, 720 },
        { 0, 20, 1280, 720 },
        { 1, 10, 1280, 720 },
        { 1, 25, 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void DuringEveryFlight_TheFlyingBunnyAndEveryStandingFoxAreInView(int story, int round, int width, int height)
    {
        var faults = new List<string>();
        var flyingFor = new Dictionary<OBunny, int>();
        var outFor = new Dictionary<OItem, int>();
        int lastFrame = 0;
        Watch(story, round, width, height, (frame, cam, view) =>
        {
            // A new flight: the camera turns from the pre-shot framing to whatever flies.
            if (frame != lastFrame + 1)
            {
                flyingFor.Clear();
                outFor.Clear();
            }
            lastFrame = frame;
            foreach (OBunny bunny in InScene.Round.Bunnies)
            {
                // The camera is given a moment whenever a bunny starts to fly over the level, or comes back over it.
                Vector3? flying = Flying(bunny, cam);
                flyingFor[bunny] = flying == null ? 0 : flyingFor.GetValueOrDefault(bunny) + 1;
                if (flyingFor[bunny] > ReactionFrames && flying is Vector3 p && !InView(view, p)) faults.Add($"frame {frame}: the bunny at {p} is off screen ({view.WorldToViewport(p)})");
            }
            foreach (OItem fox in InScene.Round.Items.Where(IsStandingFox))
            {
                Vector3 p = fox.Body!.Position;
                outFor[fox] = InView(view, p) ? 0 : outFor.GetValueOrDefault(fox) + 1;
                if (outFor[fox] > ReactionFrames) faults.Add($"frame {frame}: the fox {fox.Id} at {p} is off screen ({view.WorldToViewport(p)})");
            }
        });
        Assert.True(faults.Count == 0, $"{faults.Count} faults, first: " + string.Join("; ", faults.Take(4)));
    }

    [Theory]
    [MemberData(nameof(Flights))]
    public void DuringEveryFlight_TheZoomStaysInItsLimits_AndMovesWithoutJumps(int story, int round, int width, int height)
    {
        var faults = new List<string>();
        Vector3? last = null;
        int lastFrame = 0;
        Watch(story, round, width, height, (frame, cam, view) =>
        {
            if (frame != lastFrame + 1) last = null;
            lastFrame = frame;
            Vector3 pos = cam.Transform.Position;
            if (pos.Z < GameCameraTV.ZoomMax || pos.Z > GameCameraTV.ZoomMin) faults.Add($"frame {frame}: zoom {pos.Z}");
            if (last is Vector3 before)
            {
                Vector3 step = Vector3.Abs(pos - before);
                if (step.X > MaxStepXY || step.Y > MaxStepXY || step.Z > MaxStepZ) faults.Add($"frame {frame}: a step of {step}");
            }
            last = pos;
        });
        Assert.True(faults.Count == 0, $"{faults.Count} faults, first: " + string.Join("; ", faults.Take(4)));
    }

    // Plays the round's stored solution and calls back at every frame after each release.
    private void Watch(int story, int round, int width, int height, Action<int, GameCameraTV, Camera> check)
    {
        string script = File.ReadAllText(Path.Combine(Folder, $"story{story}", $"level{round}.input"));
        int seed = int.Parse(System.Text.RegularExpressions.Regex.Match(script, @"seed (-?\d+)").Groups[1].Value);
        List<string[]> events = script.Split('\n').Select(l => l.Split('#')[0].Trim().Split(' ')).Where(f => f.Length >= 2).ToList();
        List<int> releases = events.Where(f => f[1] == "up").Select(f => int.Parse(f[0])).ToList();
        List<int> presses = events.Where(f => f[1] == "down").Select(f => int.Parse(f[0])).ToList();
        Assert.NotEmpty(releases);
        using var run = GameRun.Start(story, round, input: script, seed: seed, screen: new Vector2(width, height));
        GameCameraTV cam = null!;
        for (int frame = 1; frame <= releases[^1] + FlightFrames; frame++)
        {
            run.Frames(1);
            cam ??= run.Engine.Scene.FindObjectOfType<GameCameraTV>()!;
            if (InScene.Round.Phase != GameState.Play || InScene.Round.Frame <= GameCameraTV.OpeningEnd) continue;
            // A flight lasts from a release to the next press, when the next shot's framing takes over.
            int release = releases.LastOrDefault(r => r < frame);
            bool pressedSince = presses.Any(p => p > release && p <= frame);
            if (release > 0 && frame <= release + FlightFrames && !pressedSince) check(frame, cam, run.Engine.Scene.MainCamera!);
        }
    }

    // A bunny in the air over the level: moving, and inside the stretch of the level the camera looks after.
    private static Vector3? Flying(OBunny bunny, GameCameraTV cam)
    {
        if (bunny.GO == null || !bunny.GO.ActiveInHierarchy) return null;
        RigidBody? body = bunny.Handler?.Body?.GetComponent<RigidBody>();
        if (body == null || GameCameraTV.Weight(body.Velocity, body.Mass) <= 0f) return null;
        Vector3 p = body.Position;
        bool overLevel = p.X >= cam.BeforeShot.MinX - GameCameraTV.AreaMargin && p.X <= cam.BeforeShot.MaxX + GameCameraTV.AreaMargin;
        return overLevel && p.Y is >= 0f and <= GameCameraTV.BunnyMaxY ? p : null;
    }

    private static bool IsStandingFox(OItem item) =>
        item.Mat is >= 276 and <= 278 && item.GO is { ActiveInHierarchy: true } && item.Body != null;

    private static bool InView(Camera view, Vector3 world)
    {
        Vector3 v = view.WorldToViewport(world);
        return v.X > ViewportMargin && v.X < 1f - ViewportMargin && v.Y > ViewportMargin && v.Y < 1f - ViewportMargin;
    }
}
