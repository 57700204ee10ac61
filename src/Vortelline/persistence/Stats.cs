namespace Vortelline.Persistence;

/// <summary>A summary of the carrot record for the log. Story area 5 is left out.</summary>
public class Stats
{
    private const int COUNTED_STORIES = 5;

    /// <summary>Carrots of every won round.</summary>
    public int stars;

    /// <summary>Won rounds.</summary>
    public int levels;

    public Stats()
    {
        for (int story = 0; story < COUNTED_STORIES; story++)
        {
            for (int round = 0; round < VortelSave.ROUNDS; round++)
            {
                int cell = VortelSave.carrots[story, round];
                if (cell < 0) continue;
                levels++;
                stars += cell;
            }
        }
    }
}
