using ArtGen.Painters;
using ArtGen.Raster;

namespace ArtGen;

/// <summary>Every picture the game loads, by its path under the resource root.</summary>
public static class Catalogue
{
    public static readonly IReadOnlyList<(string Path, Func<Canvas> Paint)> Pictures = Build();

    static List<(string, Func<Canvas>)> Build()
    {
        var list = new List<(string, Func<Canvas>)>();
        const string materials = "Game/Materials/Textures/";
        list.Add((materials + "Wood.png", MaterialPainter.Wood));
        list.Add((materials + "Stone.png", MaterialPainter.Stone));
        list.Add((materials + "Ice.png", MaterialPainter.Ice));
        list.Add((materials + "Static.png", MaterialPainter.Static));
        list.Add((materials + "WoodCracked.png", MaterialPainter.WoodCracked));
        list.Add((materials + "StoneCracked.png", MaterialPainter.StoneCracked));
        list.Add((materials + "IceCracked.png", MaterialPainter.IceCracked));
        list.Add(("Game/Materials/Fox/Textures/Fox.png", () => FoxPainter.Draw(hurt: false)));
        list.Add(("Game/Materials/Fox/Textures/FoxHurt.png", () => FoxPainter.Draw(hurt: true)));
        list.Add(("Game/Materials/Carrot/Textures/Carrot.png", () => CarrotPainter.Draw()));
        foreach (var kind in BunnyKind.All)
        {
            const string bunnies = "Game/Bunnies/Textures/Bunny";
            list.Add(($"{bunnies}{kind.Name}.png", () => BunnyPainter.Draw(kind, Expression.Normal)));
            list.Add(($"{bunnies}{kind.Name}Grimace.png", () => BunnyPainter.Draw(kind, Expression.Grimace)));
            list.Add(($"{bunnies}{kind.Name}Fly.png", () => BunnyPainter.Draw(kind, Expression.Fly)));
        }
        return list;
    }
}
