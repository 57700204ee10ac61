/*
 * Appends the menu, pause, roster, advert and ranking pictures to a list the caller owns;
 * Catalogue.Build calls it as its last step. As there, each entry is a path and a delegate, and
 * nothing is painted while the list is filled. Single pictures are added by method group, and sets
 * by loops over areas, rounds, bunny kinds and frames, whose lambdas hold copies of the counters.
 * Calling it twice on one list would add every entry twice.
 */
using ArtGen.Painters;
using ArtGen.Raster;

namespace ArtGen;

/// <summary>The front end's pictures: opening cards, menu screens, the area strip, round buttons, pause, roster and adverts.</summary>
public static class FrontEndCatalogue
{
    public static void AddTo(List<(string, Func<Canvas>)> list)
    {
        list.Add(("Menu/Boot/Studio.png", SplashPainter.Studio));
        list.Add(("Menu/Boot/Title.png", SplashPainter.TitleCard));
        const string screens = "Menu/Backgrounds/";
        list.Add((screens + "SplashTablet.png", SplashPainter.MenuSplash));
        list.Add((screens + "SplashTV.png", SplashPainter.MenuSplashTv));
        list.Add((screens + "Main.png", SplashPainter.MainScreen));
        list.Add((screens + "ChooseStory.png", MenuPainter.ChooseStory));
        // The count is a literal of its own, giving Rounds0.png to Rounds4.png; a change to
        // Backdrop.Sceneries does not reach this loop.
        for (var area = 0; area < 5; area++)
        {
            var n = area;
            list.Add(($"{screens}Rounds{n}.png", () => MenuPainter.Rounds(n)));
        }
        const string buttons = "Menu/Buttons/";
        list.Add((buttons + "Play.png", ButtonPainter.BigPlay));
        list.Add((buttons + "SignIn.png", ButtonPainter.SignIn));
        list.Add((buttons + "SignOut.png", ButtonPainter.SignOut));
        list.Add((buttons + "Ranking.png", ButtonPainter.Ranking));
        list.Add((buttons + "Home.png", () => ButtonPainter.Home()));
        const string story = "Menu/Story/";
        const string rounds = "Menu/Rounds/";
        // Eight pictures for each of six areas, 48 in all. The number in the file name is the
        // area's index exactly as passed to the painter; the swap in Backdrop.SceneryOf is not
        // applied here.
        for (var area = 0; area < Backdrop.Sceneries; area++)
        {
            var n = area;
            list.Add(($"{story}Story{n}.png", () => StoryPainter.Card(n)));
            list.Add(($"{story}Story{n}Locked.png", () => StoryPainter.Locked(n)));
            list.Add(($"{rounds}Button{n}.png", () => RoundPainter.Button(n)));
            list.Add(($"{rounds}Carrot{n}.png", () => RoundPainter.Carrot(n)));
            list.Add(($"{rounds}Lock{n}.png", () => RoundPainter.Lock(n)));
            list.Add(($"{rounds}Next{n}.png", () => RoundPainter.Next(n)));
            list.Add(($"{rounds}Previous{n}.png", () => RoundPainter.Previous(n)));
            list.Add(($"{rounds}Back{n}.png", () => RoundPainter.Back(n)));
        }
        list.Add((story + "Selector.png", StoryPainter.Selector));
        // Rounds count from 1, unlike areas, so the files run from Number1.png to Number30.png.
        // They carry no area number: one set serves them all.
        for (var round = 1; round <= 30; round++)
        {
            // Without this copy every lambda would see the counter's final value and paint 31.
            var n = round;
            list.Add(($"{rounds}Number{n}.png", () => RoundPainter.Number(n)));
        }
        list.Add((rounds + "Selector.png", RoundPainter.Selector));
        list.Add((rounds + "PagePlate.png", RoundPainter.PagePlate));
        const string pause = "Game/Pause/";
        list.Add((pause + "PausePanel.png", PanelPainter.Pause));
        list.Add((pause + "ButtonContinue.png", ButtonPainter.Continue));
        // Shares its file name with the Game/UI restart button in Catalogue but has another folder
        // and another painter, so changing one leaves the other as it is.
        list.Add((pause + "ButtonRestart.png", ButtonPainter.Restart));
        list.Add((pause + "ButtonMenu.png", ButtonPainter.Menu));
        const string roster = "Game/UI/Roster/";
        foreach (var kind in BunnyKind.All)
        {
            for (var frame = 0; frame < RosterPainter.Frames; frame++)
            {
                // Only frame needs copying, since kind is already new on each pass. The frame
                // follows the name with no separator: a kind named Brown gives AddBunnyBrown0.png,
                // then AddBunnyBrown1.png.
                var (k, f) = (kind, frame);
                list.Add(($"{roster}AddBunny{k.Name}{f}.png", () => RosterPainter.Face(k, f)));
            }
        }
        list.Add((roster + "Selector.png", RosterPainter.Selector));
        list.Add((roster + "Question.png", PanelPainter.Question));
        list.Add((roster + "ButtonYes.png", ButtonPainter.Yes));
        list.Add((roster + "ButtonNo.png", ButtonPainter.No));
        list.Add(("Game/UI/ChangeBunny.png", ButtonPainter.ChangeBunny));
        list.Add(("Game/UI/CoinCounter.png", PanelPainter.CoinCounter));
        const string ads = "Menu/Ads/";
        list.Add((ads + "AdButton.png", () => ButtonPainter.Advert(ready: true)));
        list.Add((ads + "AdButtonUnready.png", () => ButtonPainter.Advert(ready: false)));
        list.Add((ads + "AdCard.png", AdvertPainter.Card));
        list.Add((ads + "AdCountdown.png", AdvertPainter.Countdown));
        list.Add((ads + "AdSkip.png", ButtonPainter.Skip));
        list.Add((ads + "InformationPanel.png", PanelPainter.Information));
        list.Add((ads + "ButtonOk.png", ButtonPainter.Ok));
        const string ranking = "Menu/Ranking/";
        list.Add((ranking + "Board.png", PanelPainter.Rankings));
        list.Add((ranking + "ServicesInformation.png", PanelPainter.ServicesInformation));
        // The same flag picks the file suffix and the painting, so they cannot disagree: true
        // gives AllWon.png, false gives AllWonLocked.png.
        foreach (var unlocked in new[] { true, false })
        {
            var state = unlocked ? "" : "Locked";
            list.Add(($"{ranking}AllWon{state}.png", () => BadgePainter.AllWon(unlocked)));
            list.Add(($"{ranking}AllCarrots{state}.png", () => BadgePainter.AllCarrots(unlocked)));
        }
    }
}
