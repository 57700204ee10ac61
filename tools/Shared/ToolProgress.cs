namespace Vortelline.Tools;

/// <summary>
/// Progress of a long piece of work on stderr, so stdout stays the tool's report: a line at every tenth of the
/// way and at the end. Steps may come from several threads.
/// </summary>
internal sealed class ToolProgress
{
    private readonly string what;
    private readonly int total;
    private readonly TextWriter writer;
    private int done;
    private int shownTenths;

    public ToolProgress(string what, int total, TextWriter? writer = null)
    {
        this.what = what;
        this.total = total;
        this.writer = writer ?? Console.Error;
    }

    public void Step()
    {
        lock (writer)
        {
            done++;
            int tenths = total == 0 ? 10 : done * 10 / total;
            if (tenths <= shownTenths && done != total) return;
            shownTenths = tenths;
            writer.WriteLine($"{done}/{total} {what}");
        }
    }
}
