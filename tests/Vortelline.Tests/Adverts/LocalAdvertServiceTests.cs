/*
 * Checks the local advert service by itself, with no engine: a test initialises it, shows a
 * placement and moves the card's time on by hand with Advance. Outcomes arrive through the
 * callback, gathered in the results list, so its contents show both what was reported and how
 * often.
 */
namespace Vortelline.Tests.Adverts;

public class LocalAdvertServiceTests
{
    private readonly List<AdvertResult> results = new();

    [Theory]
    [InlineData(AdvertMode.Ready, true)]
    [InlineData(AdvertMode.Unready, false)]
    [InlineData(AdvertMode.Fail, true)]
    public void APlacementIsReady_OnlyOnceInitialised_AndNeverWhenUnready(AdvertMode mode, bool ready)
    {
        var service = new LocalAdvertService(mode);
        Assert.False(service.IsReady(LocalAdvertService.RewardedPlacement));

        service.Initialize("");
        Assert.False(service.IsReady(LocalAdvertService.RewardedPlacement));
        service.Initialize(AdvertSettings.GameId);

        // Fail mode counts as ready: it breaks only at the show, whereas Unready is refused
        // beforehand.
        Assert.Equal(ready, service.IsReady(LocalAdvertService.RewardedPlacement));
        Assert.False(service.IsReady("interstitial"));
        Assert.Equal(AdvertSettings.GameId, service.GameId);
    }

    [Theory]
    [InlineData(AdvertMode.Fail)]
    [InlineData(AdvertMode.Unready)]
    public void AShowThatCannotRun_FailsAtOnce_WithNoCard(AdvertMode mode)
    {
        var service = Initialised(mode);

        // No time is advanced before the checks, so the callback must run inside Show itself.
        service.Show(LocalAdvertService.RewardedPlacement, results.Add);

        Assert.Equal([AdvertResult.Failed], results);
        Assert.Null(service.Current);
    }

    [Fact]
    public void ACard_CannotBeSkippedEarly_AndReportsExactlyOnce_HoweverItEnds()
    {
        var service = Initialised(AdvertMode.Ready);
        service.Show(LocalAdvertService.RewardedPlacement, results.Add);
        AdvertShow show = service.Current!;
        Assert.False(service.IsReady(LocalAdvertService.RewardedPlacement));
        // A second show during a card must be ignored without a report; a Failed from it would
        // appear in the results checked at the end.
        service.Show(LocalAdvertService.RewardedPlacement, results.Add);

        show.Advance(AdvertSettings.SkipAfterSeconds - 0.1f);
        Assert.False(show.Skip());
        // This figure hangs on CardSeconds and SkipAfterSeconds, so changing them can break it.
        Assert.Equal(4, show.SecondsLeft);
        show.Advance(AdvertSettings.CardSeconds);
        // The card has already run out; this step, the skip and the abandon must all add no second
        // report.
        show.Advance(1f);
        Assert.False(show.Skip());
        show.Abandon();

        Assert.Equal([AdvertResult.Finished], results);
        Assert.Null(service.Current);
        Assert.True(service.IsReady(LocalAdvertService.RewardedPlacement));
    }

    [Fact]
    public void ACardAbandoned_CountsAsSkipped()
    {
        var service = Initialised(AdvertMode.Ready);
        service.Show(LocalAdvertService.RewardedPlacement, results.Add);

        // Abandon works from the first moment, when Skip would still be refused.
        service.Current!.Abandon();

        Assert.Equal([AdvertResult.Skipped], results);
        Assert.Null(service.Current);
    }

    private static LocalAdvertService Initialised(AdvertMode mode)
    {
        var service = new LocalAdvertService(mode);
        service.Initialize(AdvertSettings.GameId);
        return service;
    }
}
