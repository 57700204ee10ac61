namespace Vortelline.Platform;

/// <summary>The metadata a commit changes; null leaves a value as it was.</summary>
public sealed record SavedGameMetadataChange(string? Description = null, TimeSpan? PlayedTime = null)
{
    public static readonly SavedGameMetadataChange None = new();

    internal const int DescriptionMaxLength = 200;
}
