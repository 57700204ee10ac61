/*
 * Checks that a play record survives the trip to text and back: a record with a shipped level and
 * nine input events, each of a different kind, goes through ToText and Parse, and the result is
 * compared with the one that went in.
 */
using Vortelline.Tests.Level;

namespace Vortelline.Tests.Play;

/// <summary>A recorded play written as a replay reads back to the same play, its own round's level included.</summary>
public class PlayRecordTests
{
    [Fact]
    public void APlayOfEveryKindOfEvent_AndItsOwnLevel_ReadsBackUnchanged()
    {
        byte[] level = LevelCodeTests.Shipped(0, 2);
        var play = new PlayRecord { Story = 0, Round = 2, Seed = -3, Width = 1920, Height = 1080, Tutorial = true, Level = level, Won = true, Carrots = 3, BunniesUsed = 2, Frames = 812 };
        // A third has no exact decimal form, so the pointer position at frame 40 comes back equal
        // only if the text keeps enough digits.
        play.Events.AddRange(
        [
            new InputEvent(1, InputEventKind.KeyDown, Vector2.Zero, Key.Escape),
            new InputEvent(2, InputEventKind.KeyUp, Vector2.Zero, Key.Escape),
            new InputEvent(40, InputEventKind.Down, new Vector2(398.01f, 1f / 3f)),
            new InputEvent(41, InputEventKind.Move, new Vector2(401.5f, 338.125f)),
            new InputEvent(54, InputEventKind.Up, new Vector2(401.5f, 338.125f)),
            new InputEvent(60, InputEventKind.Key, Vector2.Zero, Key.P),
            new InputEvent(70, InputEventKind.PadDown, Vector2.Zero, Button: PadButton.RightTrigger),
            new InputEvent(71, InputEventKind.Stick, new Vector2(-0.25f, 1f)),
            new InputEvent(90, InputEventKind.PadUp, Vector2.Zero, Button: PadButton.RightTrigger),
        ]);

        PlayRecord read = PlayRecord.Parse(play.ToText());

        // Equal texts alone would miss a value that ToText leaves out both times, so the events,
        // the level and the main settings are also compared directly.
        Assert.Equal(play.ToText(), read.ToText());
        Assert.Equal(play.Events, read.Events);
        Assert.Equal(level, read.Level);
        Assert.Equal((0, 2, -3, 1920, 1080, true), (read.Story, read.Round, read.Seed, read.Width, read.Height, read.Tutorial));
    }
}
