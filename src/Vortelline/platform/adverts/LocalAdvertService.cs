namespace Vortelline.Platform;

/// <summary>
/// Our own advert service: the "video" is a short card of the game's own, presented by the game's interface.
/// It needs no network, collects nothing and sends nothing. Its <see cref="AdvertMode"/> decides whether a
/// placement is ever ready and whether a show fails.
/// </summary>
public sealed class LocalAdvertService : IAdvertService
{
    public const string RewardedPlacement = "rewardedVideo";

    private readonly AdvertMode mode;
    private string? gameId;

    public LocalAdvertService(AdvertMode mode) => this.mode = mode;

    public bool IsSupported => true;

    /// <summary>The identifier it was initialised with; null before.</summary>
    public string? GameId => gameId;

    public AdvertShow? Current { get; private set; }

    public void Initialize(string id)
    {
        if (string.IsNullOrWhiteSpace(id))
        {
            Log.Error("The advert service needs a game identifier.");
            return;
        }
        gameId = id;
    }

    // One card at a time: while one shows, nothing else is ready.
    public bool IsReady(string placementId) =>
        gameId != null && mode != AdvertMode.Unready && Current == null && placementId == RewardedPlacement;

    public void Show(string placementId, Action<AdvertResult> onResult)
    {
        if (Current != null) return;
        if (mode == AdvertMode.Fail || !IsReady(placementId))
        {
            onResult(AdvertResult.Failed);
            return;
        }
        AdvertShow? show = null;
        show = new AdvertShow(AdvertSettings.CardSeconds, AdvertSettings.SkipAfterSeconds, result =>
        {
            if (Current == show) Current = null;
            onResult(result);
        });
        Current = show;
    }
}
