namespace Vortelline.Persistence;

/// <summary>A summary of the carrot record for the log. Story area 5 is left out.</summary>
public class Stats
{
    private const int CountedStories = 5;

    /// <summary>Carrots of every won round.</summary>
    public int Stars;

    /// <summary>Won rounds.</summary>
    public int Levels;

    public Stats()
    {
        for (int story = 0; story < CountedStories; story++)
        {
            for (int round = 0; round < VortelSave.Rounds; round++)
            {
                int cell = VortelSave.Carrots[story, round];
                if (cell < 0) continue;
                Levels++;
                Stars += cell;
            }
        }
    }
}
