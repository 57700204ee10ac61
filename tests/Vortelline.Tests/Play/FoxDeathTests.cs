/*
 * Steps a FoxDeath component frame by frame, records the texture its renderer shows after each
 * one, and compares the list with the expected phases. Five different effect textures serve as
 * phases, so a wrong phase shows as a wrong texture. Both cases expect the same list, so the pause
 * must not hold it up.
 */
using Vortelline.Play;
using Vortelline.Platform;

namespace Vortelline.Tests.Play;

public class FoxDeathTests : PlayTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FlipBook_ShowsAPhaseEveryFourFrames_AndGoesAt18_PausedOrNot(bool paused)
    {
        Texture[] phases = new[] { "Dot", "Fur", "Ring", "Smoke", "Spark" }.Select(n => Resources.LoadTexture("Game/Effects/Textures/" + n)!).ToArray();
        var o = new GameObject("FoxHit");
        MeshRenderer renderer = o.AddComponent<MeshRenderer>();
        o.AddComponent<FoxDeath>().Phases = phases;
        Engine.Scene.Add(o);
        InScene.Round.Paused = paused;

        var shown = new List<Texture?>();
        for (int frame = 1; frame <= FoxDeath.EndFrame - 1; frame++)
        {
            Engine.Frame();
            shown.Add(renderer.texture);
        }
        // Checked on both sides of the limit: alive after EndFrame - 1 frames, gone after one
        // more.
        Assert.False(o.IsDestroyed);
        Engine.Frame();

        // Frame 1 starts it on phase 0 and counts 1; phases 1 to 4 follow at counts 4, 8, 12 and 16.
        Texture?[] expected = Enumerable.Range(1, FoxDeath.EndFrame - 1).Select(count => phases[Math.Min(count / 4, 4)]).ToArray();
        Assert.Equal(expected, shown);
        Assert.True(o.IsDestroyed);
    }
}
