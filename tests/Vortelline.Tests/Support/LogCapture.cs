namespace Vortelline.Tests.Support;

/// <summary>Collects every log line written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> lines = new();

    public LogCapture() => Log.Written += lines.Add;

    public IReadOnlyList<string> Lines => lines;

    public void Dispose() => Log.Written -= lines.Add;
}
