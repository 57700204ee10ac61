namespace Vortelline.Proving;

/// <summary>The bunnies a plan leaves waiting.</summary>
internal static class PlannedQueue
{
    /// <summary>
    /// The kinds in the queue after these shots, the hose first and the pump last: each shot's exchange swaps
    /// its place with the pump, then the shot takes the hose's bunny and the rest move up.
    /// </summary>
    public static List<int> After(LevelFile level, IEnumerable<Shot> plan)
    {
        List<int> queue = level.Bunnies.Select(b => b.Mat).ToList();
        foreach (Shot s in plan)
        {
            if (s.Exchange > 0 && s.Exchange < queue.Count - 1) (queue[s.Exchange], queue[^1]) = (queue[^1], queue[s.Exchange]);
            if (queue.Count > 0) queue.RemoveAt(0);
        }
        return queue;
    }
}
