using Vortelline.Tests.Support;

namespace Vortelline.Tests.Level;

/// <summary>Loads level bytes into the level lists the way the level start does, without a scene to place into.</summary>
internal static class LevelLoad
{
    public static void From(byte[]? bytes, int story = 0, int round = 0)
    {
        ProcessState.Reset();
        Engine.Reset(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new Vector2(1920, 1080));
        MenuInit.menuStory = story;
        MenuInit.menuRound = round;
        GameInit.items = new List<OItem>();
        GameInit.bunnies = new List<OBunny>();
        GameInit.bunniesPositions = new List<Vector2>();
        GameInit.LevelSource = _ => bytes;
        GameInit.LoadLevel();
    }
}
