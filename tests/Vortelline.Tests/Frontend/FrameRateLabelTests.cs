/*
 * Checks the frame rate label on an engine of its own with an empty input script, without starting
 * a game. Label adds an object carrying the text and the FrameRateLabel, and the tests then flush
 * the scene or run frames by hand.
 */
namespace Vortelline.Tests.Frontend;

public class FrameRateLabelTests : IDisposable
{
    private readonly Engine engine;

    public FrameRateLabelTests()
    {
        TestSession.Reset();
        engine = new Engine(true, new ScriptedInput([]), 0, new Vector2(1280, 720));
    }

    [Fact]
    public void ASecondLabel_RemovesItself_AndTheFirstOutlivesSceneLoads()
    {
        GameObject first = Label();
        GameObject second = Label();
        engine.Scene.Flush();

        Assert.True(second.IsDestroyed);
        Assert.True(first.SurvivesSceneLoad);
    }

    [Fact]
    public void TheLabelReadsEvery30Frames_AndStandsStillWhileGameTimeDoes()
    {
        UiText text = Label().GetComponent<UiText>()!;
        for (int i = 0; i < 30; i++) engine.Frame();
        Assert.StartsWith("FPS: ", text.text);
        Assert.Matches(@"^FPS: \d+ drawn, \d+ logic$", text.text);

        // Emptied so that a new reading would show. Sixty frames are two reading intervals, yet
        // with game time stopped the text must stay empty.
        text.text = "";
        engine.Time.TimeScale = 0f;
        for (int i = 0; i < 60; i++) engine.Frame();

        Assert.Equal("", text.text);
    }

    public void Dispose()
    {
        // One test stops game time, so the scale is put back before the engine goes.
        engine.Time.TimeScale = 1f;
        engine.Dispose();
        GC.SuppressFinalize(this);
    }

    private GameObject Label()
    {
        var o = new GameObject("FPS");
        o.AddComponent<UiText>();
        o.AddComponent<FrameRateLabel>();
        return engine.Scene.Add(o);
    }
}
