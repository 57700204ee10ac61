using Vortelline.Level;
using Vortelline.Proving;
using Vortelline.Platform;

namespace Vortelline.LevelTool.Solve;

/// <summary>
/// Searches a round's shots bunny by bunny: many first shots played exactly, the best few distinct states
/// scored by the player model's noisy plays (each plan with spares at its last aim), and the best of those
/// continued with the next bunny (every continuation replays from the start: the engine keeps no snapshot).
/// A plan is kept only when its exact play wins; the kept plan is the one people win most with. Stops when
/// that plan is robust enough, or when the bunnies run out.
/// </summary>
internal sealed class Solver
{
    /// <summary>How wide a search looks: the grid of first tries for each bunny, and the states carried to the next.</summary>
    public sealed record Breadth(int Angles, int Powers, int Beam)
    {
        public static readonly Breadth Normal = new(20, 12, 4);

        /// <summary>For a round the normal search leaves without a full win: about three times the plays a bunny.</summary>
        public static readonly Breadth Wide = new(32, 18, 8);
    }

    /// <summary>Good shots refined at each step, and the refinement's passes.</summary>
    private const int Refined = 6;
    private const int RefinePasses = 2;

    /// <summary>Distinct winning plans of a step scored by the model, and the beam's candidates scored for it.</summary>
    private const int WinnersScored = 8;
    private const int BeamScored = 12;

    /// <summary>The model's figures that end the search early: a plan this robust is not improved on by a longer one.</summary>
    private const double EnoughWins = 0.9;
    private const double EnoughCarrots = 0.5;

    /// <summary>How far the presses may be moved to centre their window.</summary>
    private const int CentreReach = 6;

    /// <summary>How much a press window that always wins adds to a plan's score.</summary>
    private const double WindowWeight = 0.5;

    /// <summary>The player the solver plans for: at least 16 plays a candidate, presses off by up to ±3 frames.</summary>
    public static readonly PlayerModel Model = new(Plays: 16);

    private readonly WorkerPool pool;
    private readonly Progress progress;
    private readonly Breadth breadth;

    public Solver(WorkerPool pool, Progress progress, Breadth breadth)
    {
        this.pool = pool;
        this.progress = progress;
        this.breadth = breadth;
    }

    public sealed record Result(int Story, int Round, int Shots, Outcome? Best, List<Shot> Plan, int? FewestToWin, int FewestCarrots, int Plays, double Seconds, NoisyFigures? Figures = null, PressWindow? Window = null);

    public Result Solve(int story, int round)
    {
        double start = progress.Seconds;
        long playsBefore = pool.Completed;
        LevelFile level = LevelFile.Parse(Resources.LoadBytes(LevelFile.ResourcePath(story, round)) ?? throw new FileNotFoundException($"story {story} round {round} has no level file"));
        int shots = Math.Max(0, level.Bunnies.Count - 1);
        var beam = new List<List<Shot>> { new() };
        (Outcome outcome, List<Shot> plan, NoisyFigures figures, PressWindow? window)? best = null;
        int? fewest = null;
        int fewestCarrots = 0;
        for (int depth = 1; depth <= shots && beam.Count > 0; depth++)
        {
            progress.Label = $"story {story} round {round}: bunny {depth}/{shots}{(breadth == Breadth.Wide ? ", wide" : "")}";
            List<(Outcome outcome, List<Shot> plan)> tried = Step(story, round, beam, level, depth, shots);
            var winners = tried.Where(t => t.outcome.Won).ToList();
            foreach ((Outcome o, List<Shot> _) in winners)
            {
                if (fewest == null) fewest = depth;
                if (fewest == depth) fewestCarrots = Math.Max(fewestCarrots, o.Carrots);
            }
            // Only plans whose exact play wins can be stored; among them the model picks.
            foreach ((Outcome exact, List<Shot> found) in Distinct(winners, level).Take(WinnersScored).ToList())
            {
                (Outcome o, List<Shot> plan, PressWindow? w) = Centred(story, round, exact, found);
                NoisyFigures f = Scored(story, round, [(o, plan)], level)[0].figures;
                if (best == null || Better(o, f, w, best.Value.outcome, best.Value.figures, best.Value.window)) best = (o, plan, f, w);
            }
            if (best is { outcome.Carrots: 3, figures: { WinRate: >= EnoughWins, ThreeCarrotRate: >= EnoughCarrots } } b && (b.window?.Share ?? 1) == 1) break;
            var open = Distinct(tried.Where(t => !t.outcome.Over && !t.outcome.Stuck), level).Take(BeamScored).ToList();
            beam = Scored(story, round, open, level).OrderByDescending(s => s.figures.Score).Take(breadth.Beam).Select(s => s.play.plan).ToList();
        }
        return new Result(story, round, shots, best?.outcome, best?.plan ?? new(), fewest, fewestCarrots, (int)(pool.Completed - playsBefore), progress.Seconds - start, best?.figures, best?.window);
    }

    // Every carrot in the exact play first, as the stored solutions promise it; then the model's score with the
    // press window's share on top (a press that works on one frame only is as fragile as an aim that works to
    // the pixel), then the shorter plan.
    private static bool Better(Outcome a, NoisyFigures f, PressWindow? v, Outcome b, NoisyFigures g, PressWindow? w)
    {
        if ((a.Carrots == 3) != (b.Carrots == 3)) return a.Carrots == 3;
        double mine = f.Score + WindowWeight * (v?.Share ?? 1), theirs = g.Score + WindowWeight * (w?.Share ?? 1);
        return mine != theirs ? mine > theirs : a.Shots < b.Shots;
    }

    /// <summary>
    /// A plan with presses, its presses moved together to the frame whose window of ±3 frames wins most often
    /// (within 6 frames of where the search found them), with that timing's exact play; others as they are.
    /// </summary>
    private (Outcome outcome, List<Shot> plan, PressWindow? window) Centred(int story, int round, Outcome exact, List<Shot> plan)
    {
        if (plan.All(s => s.AbilityFrame < 0)) return (exact, plan, null);
        int reach = PressWindow.Reach + CentreReach;
        List<List<Shot>> shifted = Enumerable.Range(-reach, 2 * reach + 1)
            .Select(d => plan.Select(s => s.AbilityFrame < 0 ? s : s with { AbilityFrame = Math.Max(0, s.AbilityFrame + d) }).ToList()).ToList();
        Outcome[] plays = pool.RunAll(shifted.Select(p => Job.Play(story, round, p)));
        int WindowWins(int centre) => PressWindow.Shifts.Count(d => plays[centre + d + reach].Won);
        int best = Enumerable.Range(-CentreReach, 2 * CentreReach + 1)
            .Where(c => plays[c + reach] is { Won: true, Carrots: var k } && k >= exact.Carrots)
            .OrderByDescending(WindowWins).ThenBy(Math.Abs).DefaultIfEmpty(0).First();
        Outcome chosen = best == 0 ? exact : plays[best + reach];
        return (chosen, shifted[best + reach], new PressWindow(WindowWins(best), 2 * PressWindow.Reach + 1));
    }

    /// <summary>Each play's plan scored by the model's noisy plays, spares fired at its last aim; kept in their order.</summary>
    private List<((Outcome outcome, List<Shot> plan) play, NoisyFigures figures)> Scored(int story, int round, List<(Outcome outcome, List<Shot> plan)> plays, LevelFile level)
    {
        int given = Math.Max(0, level.Bunnies.Count - 1);
        var jobs = plays.SelectMany(p => Model.AllPlays(p.plan, given, story, round, RoundPlay.Screen).Select(n => Job.Play(story, round, n))).ToList();
        Outcome[] outcomes = pool.RunAll(jobs);
        return plays.Select((p, i) => (p, NoisyFigures.Of(outcomes.Skip(i * Model.Plays).Take(Model.Plays).ToList()))).ToList();
    }

    private List<(Outcome outcome, List<Shot> plan)> Step(int story, int round, List<List<Shot>> beam, LevelFile level, int depth, int shots)
    {
        var all = new List<(Outcome, List<Shot>)>();
        int grids = beam.Count;
        for (int b = 0; b < beam.Count; b++)
        {
            List<Shot> prefix = beam[b];
            List<int> queue = PlannedQueue.After(level, prefix);
            int mat = queue[0];
            List<List<Shot>> plans = Candidates.Grid(mat, breadth.Angles, breadth.Powers).Select(s => Extend(prefix, s)).ToList();
            List<(Outcome outcome, List<Shot> plan)> tried = Play(story, round, plans);
            float angleStep = Shot.AngleMax / breadth.Angles / 3f;
            float powerStep = 8f;
            for (int pass = 0; pass < RefinePasses && !tried.Any(t => t.outcome is { Won: true, Carrots: 3 }); pass++)
            {
                var seen = new HashSet<string>(tried.Select(t => Key(t.plan)));
                List<List<Shot>> near = Distinct(tried.Where(t => !t.outcome.Stuck), level).Take(Refined)
                    .SelectMany(t => Candidates.Near(t.plan[^1], mat, angleStep, powerStep).Select(s => Extend(prefix, s)))
                    .Where(p => seen.Add(Key(p))).ToList();
                tried.AddRange(Play(story, round, near));
                angleStep /= 2f;
                powerStep /= 2f;
            }
            // The next bunny's kind may be the one at the pump instead: the best shots again, after an exchange.
            if (queue.Count > 2 && queue[1] != queue[^1])
            {
                List<List<Shot>> swapped = Distinct(tried.Where(t => !t.outcome.Stuck && !t.outcome.Over), level).Take(breadth.Beam)
                    .Select(t => Extend(prefix, t.plan[^1] with { Exchange = 1 })).ToList();
                tried.AddRange(Play(story, round, swapped));
            }
            all.AddRange(tried);
            progress.RoundShare = (depth - 1 + (b + 1.0) / grids) / Math.Max(1, shots);
            if (all.Any(t => t.Item1 is { Won: true, Carrots: 3 })) break;
        }
        all.Sort((x, y) => Outcome.Compare(x.Item1, y.Item1));
        return all;
    }

    private List<(Outcome outcome, List<Shot> plan)> Play(int story, int round, List<List<Shot>> plans)
    {
        Outcome[] outcomes = pool.RunAll(plans.Select(p => Job.Play(story, round, p)));
        var list = outcomes.Zip(plans).Select(z => (z.First, z.Second)).ToList();
        list.Sort((x, y) => Outcome.Compare(x.Item1, y.Item1));
        return list;
    }

    /// <summary>The best play of each distinct result, best first: near neighbours on the grid would fill the beam with one state.</summary>
    /// <remarks>The bunnies still waiting are part of the result: the same board with another kind to come is another state.</remarks>
    private static IEnumerable<(Outcome outcome, List<Shot> plan)> Distinct(IEnumerable<(Outcome outcome, List<Shot> plan)> tried, LevelFile level)
    {
        var seen = new HashSet<(bool, int, int, int, string)>();
        foreach (var t in tried.OrderBy(t => t, Comparer<(Outcome outcome, List<Shot> plan)>.Create((x, y) => Outcome.Compare(x.outcome, y.outcome))))
        {
            string waiting = string.Join(",", PlannedQueue.After(level, t.plan));
            if (seen.Add((t.outcome.Won, t.outcome.Foxes, t.outcome.Carrots, (int)MathF.Round(t.outcome.Damage * 4f), waiting))) yield return t;
        }
    }

    private static List<Shot> Extend(List<Shot> prefix, Shot s) => [.. prefix, s];

    private static string Key(List<Shot> plan) => string.Join(";", plan.Select(s => s.Encode()));
}
