/*
 * Pins down who owns a LineRenderer's points: SetPositions copies them in and replaces the whole
 * line, and a clone made from a template starts without them.
 */
using System.Numerics;
using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Render;

public class LineRendererTests : RenderTest
{
    [Fact]
    public void SetPositions_StoresACopyOfThePoints()
    {
        LineRenderer line = Engine.Scene.Create("SightLine").AddComponent<LineRenderer>();
        var points = new List<Vector3> { new(0f, 0f, 0f), new(1f, 2f, 0f), new(2f, 3f, 0f) };

        line.SetPositions(points);
        // Changing the caller's list afterwards must not reach the line, so point 1 stays (1, 2,
        // 0).
        points[1] = new Vector3(9f, 9f, 9f);

        Assert.Equal(3, line.PositionCount);
        Assert.Equal(new Vector3(1f, 2f, 0f), line.GetPosition(1));
        Assert.Equal(new Vector3(2f, 3f, 0f), line.GetPosition(2));
    }

    /// <summary>
    /// The rows shrink, grow and empty the line. The first points run along X and the second along
    /// Y, so a leftover point would show.
    /// </summary>
    [Theory]
    [InlineData(20, 5)]
    [InlineData(5, 20)]
    [InlineData(3, 0)]
    public void SetPositions_AgainWithAnotherCount_ReplacesTheLine(int first, int second)
    {
        LineRenderer line = Engine.Scene.Create("SightLine").AddComponent<LineRenderer>();
        line.SetPositions(Enumerable.Range(0, first).Select(i => new Vector3(i, 0f, 0f)).ToArray());

        line.SetPositions(Enumerable.Range(0, second).Select(i => new Vector3(0f, i, 0f)).ToArray());

        Assert.Equal(second, line.PositionCount);
        if (second > 0) Assert.Equal(new Vector3(0f, second - 1, 0f), line.GetPosition(second - 1));
        // After 20 points and then 5, index 5 must throw although the first line had a point
        // there.
        Assert.Throws<IndexOutOfRangeException>(() => line.GetPosition(second));
    }

    [Fact]
    public void TemplateCopy_TakesTheLooks_ButNotThePoints()
    {
        var template = new GameObject("SightLine");
        LineRenderer original = template.AddComponent<LineRenderer>();
        original.width = 0.3f;
        original.endColor = Color.Red.WithAlpha(0f);
        original.SetPositions(new[] { Vector3.Zero, Vector3.One });

        // Width and colour are carried over, while the clone waits for its own SetPositions call.
        LineRenderer copy = Engine.Scene.Instantiate(template).GetComponent<LineRenderer>()!;

        Assert.Equal(0.3f, copy.width);
        Assert.Equal(Color.Red.WithAlpha(0f), copy.endColor);
        Assert.Equal(0, copy.PositionCount);
    }
}
