namespace Vortelline.Platform;

/// <summary>The words for <see cref="Quality"/> on the command line and in the preference store.</summary>
public static class QualityNames
{
    public static string Name(this Quality quality) => quality switch
    {
        Quality.High => "high",
        Quality.Low => "low",
        _ => "auto",
    };

    public static bool TryParse(string? text, out Quality quality)
    {
        quality = text?.Trim().ToLowerInvariant() switch
        {
            "auto" => Quality.Auto,
            "high" => Quality.High,
            "low" => Quality.Low,
            _ => (Quality)(-1),
        };
        return Enum.IsDefined(quality);
    }
}
