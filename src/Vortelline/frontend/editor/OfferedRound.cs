namespace Vortelline.Frontend;

/// <summary>
/// The round last handed to one of the editor's background tests: the same round offered again is not tested
/// again, and a round the validator refuses is not played at all.
/// </summary>
public sealed class OfferedRound
{
    private byte[]? level;
    private int story;

    /// <summary>Keeps the round and says whether it differs from the one offered before.</summary>
    public bool Replace(byte[] newLevel, int newStory)
    {
        if (level != null && story == newStory && level.AsSpan().SequenceEqual(newLevel)) return false;
        level = newLevel;
        story = newStory;
        return true;
    }

    /// <summary>Why a round cannot be played, or null when it can.</summary>
    public static string? Problem(byte[] level)
    {
        try
        {
            LevelValidator.Check(LevelFile.Parse(level));
            return null;
        }
        catch (LevelFormatException e)
        {
            return e.Message;
        }
    }
}
