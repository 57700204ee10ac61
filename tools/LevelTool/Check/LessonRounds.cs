using Vortelline.Level;
using Vortelline.Proving;

namespace Vortelline.LevelTool.Check;

/// <summary>
/// The rounds that teach a bunny: the rounds with a tutorial page, and the first round of an area where a kind
/// appears. A lesson's featured kinds are those new to the area there; a page's round that brings none new
/// features every kind but the blue one in its queue.
/// </summary>
internal static class LessonRounds
{
    public static readonly int Blue = BunnyKinds.Blue.Code;

    /// <summary>The featured kinds of each lesson round of one area, by round; rounds without any are left out.</summary>
    public static Dictionary<int, List<int>> Featured(int story, IReadOnlyList<(int round, LevelFile level)> area)
    {
        var seen = new HashSet<int> { Blue };
        var lessons = new Dictionary<int, List<int>>();
        foreach ((int round, LevelFile level) in area.OrderBy(a => a.round))
        {
            // The bunny at the pump is never shot: a kind that only waits there teaches nothing yet.
            List<int> kinds = level.Bunnies.Take(Math.Max(0, level.Bunnies.Count - 1)).Select(b => b.Mat).Distinct().ToList();
            List<int> fresh = kinds.Where(seen.Add).ToList();
            List<int> featured = fresh.Count > 0 || !GameInit.HasTutorial(story, round) ? fresh : kinds.Where(k => k != Blue).ToList();
            if (featured.Count > 0) lessons[round] = featured;
        }
        return lessons;
    }

    /// <summary>The round with every bunny of the featured kinds made blue.</summary>
    public static LevelFile AllBlue(LevelFile level, IReadOnlyCollection<int> featured)
    {
        LevelFile copy = LevelFile.Parse(level.ToBytes());
        for (int i = 0; i < copy.Bunnies.Count; i++)
        {
            LevelRecord b = copy.Bunnies[i];
            if (!featured.Contains(b.Mat)) continue;
            b.Mat = Blue;
            b.Shape = b.Type = (int)BunnyType.Blue;
            copy.Bunnies[i] = b;
        }
        return copy;
    }
}
