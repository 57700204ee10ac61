using Vortelline.Level;

namespace Vortelline.LevelTool;

/// <summary>Every designed round, and the parts they share: the launcher on the left with its queue behind it.</summary>
internal static class Rounds
{
    /// <summary>The ground's top is y = 0; the launcher's anchor stands this high so the pump rests on it.</summary>
    public const float LauncherHeight = 0.7f;

    public const float QuarterTurn = MathF.PI / 2f;

    public static IEnumerable<(int story, int round, LevelBuilder level)> All() =>
        Story0.All().Concat(Story0Late.All()).Select(r => (0, r.round, r.level))
            .Concat(Story1.All().Concat(Story1Deep.All()).Select(r => (1, r.round, r.level)))
            .Concat(Story2.All().Concat(Story2Late.All()).Select(r => (2, r.round, r.level)))
            .Concat(Story3.All().Concat(Story3Mid.All()).Concat(Story3Late.All()).Select(r => (3, r.round, r.level)))
            .Concat(Story4.All().Concat(Story4Mid.All()).Concat(Story4Late.All()).Select(r => (4, r.round, r.level)))
            .Concat(Story5.All().Concat(Story5Mid.All()).Concat(Story5Late.All()).Select(r => (5, r.round, r.level)));

    /// <summary>A round's frame: launcher at x = 0, the queue waiting behind it, the camera's opening view.</summary>
    public static LevelBuilder Start(float constructX, float constructY, params BunnyType[] queue)
    {
        var level = new LevelBuilder().Launcher(0f, LauncherHeight).Construct(constructX, constructY).Border(-8f, constructX + 14f);
        for (int i = 0; i < queue.Length; i++) level.Bunny(queue[i], -2.4f - 0.9f * i, 0.43f);
        return level;
    }

    /// <summary>
    /// A fixed ledge of the given flat shape centred at (<paramref name="x"/>, <paramref name="y"/>), on a rock
    /// post under its middle that reaches the ground, so nothing fixed hangs in the air.
    /// </summary>
    public static LevelBuilder Ledge(this LevelBuilder level, BlockShape shape, float x, float y)
    {
        level.Static(shape, x, y);
        float underside = y - LedgeHalfThickness;
        // Two-unit posts stand one on another; the top one is lowered into the one below to meet the underside.
        for (float foot = 0f; foot < underside; foot += 2f) level.Static(BlockShape.Box80x10, x, MathF.Min(foot, underside - 2f) + 1f, QuarterTurn);
        return level;
    }

    /// <summary>Half the thickness of the thin boxes, ledges and planks alike.</summary>
    private const float LedgeHalfThickness = 0.125f;

    /// <summary>A standing post of the given shape whose foot rests at height <paramref name="baseY"/>.</summary>
    public static LevelBuilder Post(this LevelBuilder level, int material, BlockShape shape, float x, float baseY)
    {
        float length = shape switch
        {
            BlockShape.Box110x10 => 2.75f,
            BlockShape.Box80x10 => 2f,
            BlockShape.Box40x10 => 1f,
            BlockShape.Box20x10 => 0.5f,
            BlockShape.Box40x20 => 1f,
            _ => throw new ArgumentOutOfRangeException(nameof(shape), "posts are long boxes"),
        };
        return level.Block(material, shape, x, baseY + length / 2f, QuarterTurn);
    }
}
