namespace Vortelline.Level;

/// <summary>A level file that does not hold what its counts promise.</summary>
public sealed class LevelFormatException : Exception
{
    public LevelFormatException(string message) : base(message)
    {
    }
}
