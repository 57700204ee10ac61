namespace Vortelline.Tests.Support;

/// <summary>
/// A scripted input built as an outside check would build it: each tap lands on the centre of the button a
/// headless run of the script so far reports in its state file.
/// </summary>
public sealed class ScriptedTaps(string folder, params string[] options)
{
    private readonly List<string> lines = [];

    public ScriptedTaps Tap(int frame, string kind, int index = -1)
    {
        string state = Path.Combine(folder, "find.json");
        string data = Path.Combine(folder, "find-" + lines.Count);
        (int code, string output) = GameProcess.Run(["--headless", "--frames", frame.ToString(), "--input", Write(), "--state-json", state, "--data-dir", data, .. options]);
        Assert.True(code == 0, output);
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(state));
        System.Text.Json.JsonElement b = doc.RootElement.GetProperty("buttons").EnumerateArray()
            .FirstOrDefault(e => e.GetProperty("kind").GetString() == kind && e.GetProperty("index").GetInt32() == index);
        Assert.True(b.ValueKind == System.Text.Json.JsonValueKind.Object, $"no {kind} button at frame {frame}");
        int x = (int)(b.GetProperty("x").GetSingle() + b.GetProperty("w").GetSingle() / 2);
        int y = (int)(b.GetProperty("y").GetSingle() + b.GetProperty("h").GetSingle() / 2);
        lines.Add($"{frame + 1} down {x} {y}");
        lines.Add($"{frame + 3} up {x} {y}");
        return this;
    }

    /// <summary>Writes the script so far and gives its path.</summary>
    public string Write()
    {
        string path = Path.Combine(folder, "input.txt");
        File.WriteAllLines(path, lines);
        return path;
    }
}
