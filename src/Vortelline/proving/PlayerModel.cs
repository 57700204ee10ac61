using System.Numerics;

namespace Vortelline.Proving;

/// <summary>
/// A careful but human player: each release point lands up to <see cref="AimError"/> pixels off (at 1280x720,
/// scaled with the window's height), each ability press up to <see cref="PressError"/> frames early or late,
/// each shot waits up to <see cref="MaxDelay"/> frames once the launcher is free, and every bunny the plan
/// leaves over is fired at the plan's last aim. Play k of a round draws the same errors for any plan, so
/// plans are compared on equal luck, and the figures repeat from run to run.
/// </summary>
internal sealed record PlayerModel(float AimError = 8f, int PressError = 3, int MaxDelay = 12, int Plays = 40, int Seed = 7177)
{
    public const float ReferenceHeight = 720f;

    public float AimErrorOn(Vector2 screen) => AimError * screen.Y / ReferenceHeight;

    /// <summary>The shots of noisy play <paramref name="k"/>: the plan's, then spares up to <paramref name="given"/> bunnies.</summary>
    public List<Shot> Play(IReadOnlyList<Shot> plan, int given, int story, int round, int k, Vector2 screen)
    {
        // Spelled out rather than hashed: string and tuple hashes change from process to process.
        var random = new Random(unchecked(Seed + 1_000_000 * story + 10_000 * round + k));
        var shots = new List<Shot>();
        int count = Math.Max(plan.Count, given);
        for (int i = 0; i < count && plan.Count > 0; i++)
        {
            // Spares repeat the last aim without its exchange: the queue is already as the plan left it.
            Shot aim = i < plan.Count ? plan[i] : plan[^1] with { Exchange = 0 };
            float radius = AimErrorOn(screen) * MathF.Sqrt((float)random.NextDouble());
            float turn = 2f * MathF.PI * (float)random.NextDouble();
            int press = random.Next(-PressError, PressError + 1);
            int delay = random.Next(0, MaxDelay + 1);
            shots.Add(aim with
            {
                Nudge = new Vector2(radius * MathF.Cos(turn), radius * MathF.Sin(turn)),
                AbilityFrame = aim.AbilityFrame < 0 ? -1 : Math.Max(0, aim.AbilityFrame + press),
                Delay = delay,
            });
        }
        return shots;
    }

    /// <summary>Every noisy play of a plan, in order.</summary>
    public IEnumerable<List<Shot>> AllPlays(IReadOnlyList<Shot> plan, int given, int story, int round, Vector2 screen) =>
        Enumerable.Range(0, Plays).Select(k => Play(plan, given, story, round, k, screen));

    public override string ToString() => $"{Plays} plays, aim within {AimError:0.#} px, presses within ±{PressError} frames, 0 to {MaxDelay} frames' wait, spares at the last aim, seed {Seed}";
}
