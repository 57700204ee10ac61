/*
 * Pairs each resource path with a delegate that paints its picture. Building the list paints
 * nothing; a canvas is made only when a caller invokes an entry's delegate. Build runs once, from
 * the static field's initializer, adds the in-game pictures group by group, then hands the same
 * list to FrontEndCatalogue.AddTo for the menu ones. Paths are not compared with each other, so a
 * new entry must pick one that is not yet in either catalogue.
 */
using ArtGen.Painters;
using ArtGen.Raster;

namespace ArtGen;

/// <summary>Every picture the game loads, by its path under the resource root.</summary>
public static class Catalogue
{
    public static readonly IReadOnlyList<(string Path, Func<Canvas> Paint)> Pictures = Build();

    /// <summary>
    /// The tuples are unnamed here; the field's type supplies the names Path and Paint, which is
    /// allowed because element names do not affect tuple conversion.
    /// </summary>
    static List<(string, Func<Canvas>)> Build()
    {
        var list = new List<(string, Func<Canvas>)>();
        const string materials = "Game/Materials/Textures/";
        list.Add((materials + "Wood.png", MaterialPainter.Wood));
        list.Add((materials + "Stone.png", MaterialPainter.Stone));
        list.Add((materials + "Ice.png", MaterialPainter.Ice));
        list.Add((materials + "Static.png", MaterialPainter.Static));
        // Starts at 1, so palette 0 gets no numbered file; a table of six palettes would give
        // Static1.png to Static5.png.
        for (var scenery = 1; scenery < FixedRockPalette.ByScenery.Count; scenery++)
        {
            // The palette is looked up now, into a variable of this pass. A lambda that captured
            // the loop counter would run after the loop, when it equals Count and is out of range.
            var palette = FixedRockPalette.ByScenery[scenery];
            list.Add(($"{materials}Static{scenery}.png", () => MaterialPainter.Static(palette)));
        }
        list.Add((materials + "WoodCracked.png", MaterialPainter.WoodCracked));
        list.Add((materials + "StoneCracked.png", MaterialPainter.StoneCracked));
        list.Add((materials + "IceCracked.png", MaterialPainter.IceCracked));
        // Wrapped in lambdas because a method group cannot carry the arguments that tell the three
        // fox pictures apart.
        list.Add(("Game/Materials/Fox/Textures/Fox.png", () => FoxPainter.Draw(hurt: false)));
        list.Add(("Game/Materials/Fox/Textures/FoxHurt.png", () => FoxPainter.Draw(hurt: true)));
        list.Add(("Game/Materials/Fox/Textures/FoxBruised.png", () => FoxPainter.Draw(hurt: false, bruised: true)));
        list.Add(("Game/Materials/Carrot/Textures/Carrot.png", () => CarrotPainter.Draw()));
        list.Add(("Icon/Vortelline.png", IconPainter.Draw));
        // Three pictures for each kind. A foreach variable is new on every pass, so the lambdas
        // may capture kind directly, with no copy.
        foreach (var kind in BunnyKind.All)
        {
            const string bunnies = "Game/Bunnies/Textures/Bunny";
            list.Add(($"{bunnies}{kind.Name}.png", () => BunnyPainter.Draw(kind, Expression.Normal)));
            list.Add(($"{bunnies}{kind.Name}Grimace.png", () => BunnyPainter.Draw(kind, Expression.Grimace)));
            list.Add(($"{bunnies}{kind.Name}Fly.png", () => BunnyPainter.Draw(kind, Expression.Fly)));
        }
        const string pump = "Game/Pump/Textures/";
        list.Add((pump + "PumpBody.png", PumpPainter.Body));
        list.Add((pump + "PumpHandle.png", PumpPainter.Handle));
        list.Add((pump + "PumpGauge.png", PumpPainter.Gauge));
        list.Add((pump + "PumpGaugeNeedle.png", PumpPainter.Needle));
        list.Add((pump + "PumpNozzle.png", PumpPainter.Nozzle));
        // Gives files 0 to 5. The meadow, index 6, gets no files here; Backdrop paints it straight
        // from ScenePainter when a picture needs it.
        for (var area = 0; area < Backdrop.Sceneries; area++)
        {
            // The copy is required: all passes of a for loop share one counter, which ends at 6,
            // so lambdas capturing it would paint the meadow into every file without an error.
            var n = area;
            const string environment = "Game/Environment/Textures/";
            list.Add(($"{environment}Sky{n}.png", () => ScenePainter.Sky(n)));
            list.Add(($"{environment}Far{n}.png", () => ScenePainter.Far(n)));
            list.Add(($"{environment}Ground{n}.png", () => ScenePainter.Ground(n)));
        }
        for (var i = 0; i < 6; i++)
        {
            var n = i;
            list.Add(($"Game/Clouds/cloud{n}.png", () => CloudPainter.Draw(n)));
        }
        const string effects = "Game/Effects/Textures/";
        list.Add((effects + "Dot.png", EffectPainter.Dot));
        list.Add((effects + "Spark.png", EffectPainter.Spark));
        list.Add((effects + "Smoke.png", EffectPainter.Smoke));
        list.Add((effects + "SplinterWood.png", EffectPainter.SplinterWood));
        list.Add((effects + "ChipStone.png", EffectPainter.ChipStone));
        list.Add((effects + "ShardIce.png", EffectPainter.ShardIce));
        list.Add((effects + "Splat.png", EffectPainter.Splat));
        list.Add((effects + "Ring.png", EffectPainter.Ring));
        list.Add((effects + "Fur.png", EffectPainter.Fur));
        list.Add(("Game/Poo/Textures/Poo.png", EffectPainter.Poo));
        const string tutorials = "Game/Tutorials/Android/";
        for (var page = 0; page < 6; page++)
        {
            var n = page;
            // Pages 0 to 4 are named by number and page 5 becomes TutorialChange, but the painter
            // still receives 5. Changing the page count means revisiting this condition.
            var name = n < 5 ? $"Tutorial{n}" : "TutorialChange";
            list.Add(($"{tutorials}{name}.png", () => TutorialPainter.Page(n)));
            list.Add(($"{tutorials}{name}Back.png", () => TutorialPainter.Back(n)));
        }
        list.Add(("Game/Pause/LevelComplete.png", BannerPainter.Complete));
        list.Add(("Game/Pause/LevelFailed.png", BannerPainter.Failed));
        const string ui = "Game/UI/";
        list.Add((ui + "Panel.png", UiPainter.Panel));
        list.Add((ui + "Button.png", UiPainter.Plain));
        list.Add((ui + "ButtonPause.png", UiPainter.Pause));
        list.Add((ui + "ButtonRestart.png", UiPainter.Restart));
        list.Add((ui + "ButtonBack.png", UiPainter.Back));
        list.Add((ui + "ButtonNext.png", UiPainter.Next));
        list.Add((ui + "ButtonPlay.png", UiPainter.Play));
        list.Add((ui + "CarrotSlot.png", UiPainter.CarrotSlot));
        list.Add((ui + "Coin.png", UiPainter.Coin));
        list.Add((ui + "ButtonHand.png", UiPainter.Hand));
        list.Add((ui + "ButtonHandOn.png", UiPainter.HandPanning));
        list.Add((ui + "SoundOn.png", () => UiPainter.Speaker(on: true)));
        list.Add((ui + "SoundOff.png", () => UiPainter.Speaker(on: false)));
        list.Add((ui + "MusicOn.png", () => UiPainter.Music(on: true)));
        list.Add((ui + "MusicOff.png", () => UiPainter.Music(on: false)));
        // Appends to this same list, so the front end's pictures come after all those above.
        FrontEndCatalogue.AddTo(list);
        return list;
    }
}
