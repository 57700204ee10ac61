namespace Vortelline.Persistence;

public partial class PlayGamesScript
{
    /// <summary>While set, the result, pause and menu buttons ignore presses.</summary>
    public static bool cancelInput;
}
