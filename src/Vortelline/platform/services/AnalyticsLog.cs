using System.Text.Json;

namespace Vortelline.Platform;

/// <summary>Analytics as JSON lines in a file of the data folder the player can read. Best-effort: a failed append costs the line.</summary>
internal sealed class AnalyticsLog
{
    private readonly string path;

    public AnalyticsLog(string path)
    {
        this.path = path;
    }

    public void Append(AnalyticsRecord record)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, JsonSerializer.Serialize(record, JsonFiles.Options) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot write the analytics log {path}: {e.Message}");
        }
    }
}
