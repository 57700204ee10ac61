namespace Vortelline.Platform;

/// <summary>The deployment's advert settings.</summary>
public static class AdvertSettings
{
    /// <summary>The identifier the advert service knows this game by.</summary>
    public const string GameId = "vortelline-desktop";

    /// <summary>Seconds the local card runs, and after which it may be skipped.</summary>
    public const float CardSeconds = 6f;
    public const float SkipAfterSeconds = 3f;
}
