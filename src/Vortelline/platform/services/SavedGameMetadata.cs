namespace Vortelline.Platform;

/// <summary>What the services know about one version of a saved game; version 0 is a game never committed.</summary>
public sealed record SavedGameMetadata(string Name, long Version, DateTimeOffset Modified, string Description, TimeSpan PlayedTime);
