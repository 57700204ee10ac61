namespace Vortelline.Platform;

/// <summary>One analytics line: an event with its parameters, or a user attribute (<see cref="Kind"/> "attribute", its value under "value").</summary>
internal sealed record AnalyticsRecord(DateTimeOffset Time, string Kind, string Name, IReadOnlyDictionary<string, object> Parameters);
