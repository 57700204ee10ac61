using System.Globalization;

namespace Vortelline.Proving;

/// <summary>
/// The editor's verdict on a round, on a short budget: a small search for a win, bunny by bunny (a coarse
/// grid of the level tool's candidates, the best few states carried on), the player model's noisy plays of
/// the plan it finds, and the first shots that win by accident (the first of the check's chance and aimed
/// shots, and every bunny at the leftmost fox or flat at full power). Plays go to worker processes; this
/// only decides what to play next, so it runs beside a frame without touching the engine.
/// </summary>
internal sealed class VerdictSearch(WorkerPool pool, string levelFile, int story, int round)
{
    /// <summary>The grid of first tries for each bunny, and the states carried to the next.</summary>
    public const int Angles = 10;
    public const int Powers = 6;
    public const int Beam = 2;

    /// <summary>The player model's plays of the plan found; the check makes 40.</summary>
    public const int NoisyPlays = 20;

    /// <summary>The first chance shots and aimed shots tried; the check tries 50 of each.</summary>
    public const int AccidentShots = 12;

    public static readonly PlayerModel Model = new(Plays: NoisyPlays);

    /// <summary>What the stage under way is, for the progress line.</summary>
    public string Stage { get; private set; } = "starting";

    public sealed record Result(int Given, Outcome? Best, int PlanShots, NoisyFigures? Figures, int Accidents, int AccidentPlays)
    {
        /// <summary>Two lines: the search's win, then the player model's and the accidents'.</summary>
        public override string ToString()
        {
            var c = CultureInfo.InvariantCulture;
            string solver = Best == null
                ? $"no win found with {Bunnies(Given)}"
                : $"won with {PlanShots} of {Bunnies(Given)} and {Best.Carrots} {(Best.Carrots == 1 ? "carrot" : "carrots")}";
            string model = Figures is NoisyFigures f
                ? string.Create(c, $"player model wins {f.Wins} of {f.Plays}, {f.ThreeCarrots} with every carrot")
                : "player model: no plan to play";
            return $"{solver}\n{model}; accidental wins: {Accidents} of {AccidentPlays} first shots";
        }
    }

    public Result Run()
    {
        LevelFile level = LevelFile.Parse(File.ReadAllBytes(levelFile));
        int given = Math.Max(0, level.Bunnies.Count - 1);
        (Outcome outcome, List<Shot> plan)? best = Search(level, given);
        NoisyFigures? figures = null;
        if (best is (Outcome _, List<Shot> found))
        {
            Stage = "the player model's plays";
            figures = NoisyFigures.Of(Play(Model.AllPlays(found, given, story, round, RoundPlay.Screen).ToList()));
        }
        Stage = "accidental wins";
        List<List<Shot>> accidents = AccidentalPlays(level, given);
        int wins = Play(accidents).Count(o => o.Won);
        return new Result(given, best?.outcome, best?.plan.Count ?? 0, figures, wins, accidents.Count);
    }

    // Stops at the first bunny count that wins with every carrot; otherwise the most carrots, then the fewest bunnies.
    private (Outcome, List<Shot>)? Search(LevelFile level, int given)
    {
        var beam = new List<List<Shot>> { new() };
        (Outcome outcome, List<Shot> plan)? best = null;
        for (int depth = 1; depth <= given && beam.Count > 0; depth++)
        {
            Stage = $"searching, bunny {depth} of {given}";
            var plans = beam.SelectMany(prefix => Candidates.Grid(PlannedQueue.After(level, prefix)[0], Angles, Powers).Select(s => (List<Shot>)[.. prefix, s])).ToList();
            var tried = Play(plans).Zip(plans).Where(t => !t.First.Stuck).ToList();
            tried.Sort((x, y) => Outcome.Compare(x.First, y.First));
            foreach ((Outcome o, List<Shot> plan) in tried.Where(t => t.First.Won))
            {
                if (best == null || o.Carrots > best.Value.outcome.Carrots) best = (o, plan);
            }
            if (best is { outcome.Carrots: 3 }) break;
            beam = tried.Where(t => !t.First.Over).Select(t => t.Second).Take(Beam).ToList();
        }
        return best;
    }

    private List<List<Shot>> AccidentalPlays(LevelFile level, int given)
    {
        int mat = level.Bunnies.Count > 0 ? level.Bunnies[0].Mat : BunnyKinds.Blue.Code;
        var plays = ChanceShots.First(story, round, mat).Take(AccidentShots)
            .Concat(AimedShots.AtStructure(level, story, round).Take(AccidentShots))
            .Select(s => new List<Shot> { s }).ToList();
        if (AimedShots.AtLeftmostFox(level) is Shot fox) plays.Add(AimedShots.EveryBunny(fox, given));
        plays.Add(AimedShots.EveryBunny(AimedShots.FullPowerFlat, given));
        return plays;
    }

    private Outcome[] Play(List<List<Shot>> plans) => pool.RunAll(plans.Select(p => Job.Play(story, round, p, levelFile)));

    private static string Bunnies(int n) => n == 1 ? "1 bunny" : $"{n} bunnies";
}
