namespace Vortelline.Frontend;

/// <summary>
/// What the editor keeps while its scene is rebuilt after each change and while its round is tested: the
/// model, the keyboard cursor, the last message and the stand check and play test under way.
/// </summary>
public sealed class EditorSession
{
    public EditorSession(EditorModel model) => Model = model;

    public EditorModel Model { get; }

    /// <summary>Level units; where Enter places and Space picks.</summary>
    public Vector2 Cursor { get; set; } = new(200f, 20f);

    /// <summary>One line for the player: what the last action did or why it could not.</summary>
    public string Message { get; set; } = "";

    public StandCheck Stand { get; } = new();

    public PlayVerdict Plays { get; } = new();

    /// <summary>The resource path the edited round is read from while the editor or its test runs.</summary>
    public string LevelPath => LevelFile.ResourcePath(Model.Story, OwnRounds.RoundNumber);

    /// <summary>Points the session's level source at the edited round, so the game loads it as it loads any round.</summary>
    public void UseAsLevelSource(Session session) =>
        session.LevelSource = path => path == LevelPath ? Model.ToBytes() : Resources.LoadBytes(path);
}
