namespace Vortelline.Frontend;

public enum EditorPieceKind
{
    Block,
    Fox,
    Carrot,
    Bunny,
}

/// <summary>What the editor places: a block of a shape and material, fixed or loose; a fox of a size; a carrot; a bunny of a kind.</summary>
public sealed record EditorPiece(EditorPieceKind Kind, int Material = LevelMaterial.Wood, BlockShape Shape = BlockShape.Box40x40, bool Fixed = false, int FoxSize = 40, BunnyType Bunny = BunnyType.Blue)
{
    private static readonly int[] foxSizes = [40, 30, 20];

    /// <summary>Every piece, in the order the palette steps through them: loose wood, stone and ice, fixed rock, foxes, the carrot, bunnies.</summary>
    public static IReadOnlyList<EditorPiece> Palette { get; } = BuildPalette();

    public string Name => Kind switch
    {
        EditorPieceKind.Block => $"{(Fixed ? "fixed rock" : MaterialName(Material))} {ShapeName(Shape)}",
        EditorPieceKind.Fox => $"fox {FoxSize}",
        EditorPieceKind.Carrot => "carrot",
        _ => $"{Bunny.ToString().ToLowerInvariant()} bunny",
    };

    /// <summary>The record as the level builder writes it, centred at level units (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public LevelRecord Record(float x, float y)
    {
        var builder = new LevelBuilder();
        float sceneX = x / LevelFile.UnitsPerSceneUnit, sceneY = y / LevelFile.UnitsPerSceneUnit;
        switch (Kind)
        {
            case EditorPieceKind.Block when Fixed: builder.Static(Shape, sceneX, sceneY); break;
            case EditorPieceKind.Block: builder.Block(Material, Shape, sceneX, sceneY); break;
            case EditorPieceKind.Fox: builder.Fox(FoxSize, sceneX, sceneY); break;
            case EditorPieceKind.Carrot: builder.Carrot(sceneX, sceneY); break;
            default: builder.Bunny(Bunny, sceneX, sceneY); break;
        }
        LevelFile file = builder.Build();
        LevelRecord record = Kind == EditorPieceKind.Bunny ? file.Bunnies[0] : file.Items[0];
        // The builder's scaling rounds through floats; the editor's grid positions stay exact.
        record.X = x;
        record.Y = y;
        return record;
    }

    private static List<EditorPiece> BuildPalette()
    {
        var palette = new List<EditorPiece>();
        foreach (int material in new[] { LevelMaterial.Wood, LevelMaterial.Stone, LevelMaterial.Ice })
        {
            foreach (BlockShape shape in Enum.GetValues<BlockShape>()) palette.Add(new EditorPiece(EditorPieceKind.Block, material, shape));
        }
        foreach (BlockShape shape in Enum.GetValues<BlockShape>()) palette.Add(new EditorPiece(EditorPieceKind.Block, LevelMaterial.Stone, shape, Fixed: true));
        foreach (int size in foxSizes) palette.Add(new EditorPiece(EditorPieceKind.Fox, FoxSize: size));
        palette.Add(new EditorPiece(EditorPieceKind.Carrot));
        foreach (BunnyType kind in Enum.GetValues<BunnyType>()) palette.Add(new EditorPiece(EditorPieceKind.Bunny, Bunny: kind));
        return palette;
    }

    private static string MaterialName(int material) => material switch
    {
        LevelMaterial.Stone => "stone",
        LevelMaterial.Ice => "ice",
        _ => "wood",
    };

    private static string ShapeName(BlockShape shape) => shape switch
    {
        BlockShape.Round20 => "ball 20",
        BlockShape.Round10 => "ball 10",
        BlockShape.Wedge40 => "wedge 40",
        BlockShape.Wedge20 => "wedge 20",
        _ => shape.ToString()[3..],
    };
}
