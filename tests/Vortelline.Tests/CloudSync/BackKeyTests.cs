namespace Vortelline.Tests.CloudSync;

/// <summary>The back key reaches every scene through the object that lives in all of them.</summary>
public class BackKeyTests
{
    [Fact]
    public void InALevel_TheBackKeyPauses_AndContinues()
    {
        using GameRun run = GameRun.Start(0, 1, input: "60 key Escape\n70 key Escape\n");

        run.Frames(62);
        Assert.True(InScene.Round.Paused);
        run.Frames(10);
        Assert.False(InScene.Round.Paused);
    }
}
