using Vortelline.Tests.Support;

namespace Vortelline.Tests.Level;

/// <summary>Loads level bytes into a round of its own the way the level start does, without a scene to place into.</summary>
internal static class LevelLoad
{
    public static Engine From(byte[]? bytes, int story = 0, int round = 0)
    {
        TestSession.Reset();
        var engine = new Engine(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new Vector2(1920, 1080));
        Session.Current.Story = story;
        Session.Current.Round = round;
        Session.Current.LevelSource = _ => bytes;
        GameInit.LoadLevel(TestRound.Create(engine.Scene, story, round));
        return engine;
    }
}
