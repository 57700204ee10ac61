namespace Vortelline.Platform;

/// <summary>A rewarded-video service: initialised with the game's identifier, asked for a ready placement, then shown.</summary>
public interface IAdvertService
{
    /// <summary>The service can run on this device.</summary>
    bool IsSupported { get; }

    void Initialize(string gameId);

    bool IsReady(string placementId);

    /// <summary>Shows the placement; <paramref name="onResult"/> is called once, on the main thread, with the outcome.</summary>
    void Show(string placementId, Action<AdvertResult> onResult);

    /// <summary>The show under way, which the game's interface presents; null when none is.</summary>
    AdvertShow? Current { get; }
}
