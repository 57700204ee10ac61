using System.Text.Json;

namespace Vortelline.Tests.Support;

/// <summary>The buttons of the state file, read back from its bytes as an outside check reads them.</summary>
public static class StateButtons
{
    public static List<(string kind, int index, string name, ScreenRect rect, bool enabled)> Read(Scene scene)
    {
        using JsonDocument doc = JsonDocument.Parse(StateFile.Build(scene));
        return doc.RootElement.GetProperty("buttons").EnumerateArray().Select(b => (
            b.GetProperty("kind").GetString()!,
            b.GetProperty("index").GetInt32(),
            b.GetProperty("name").GetString()!,
            new ScreenRect(b.GetProperty("x").GetSingle(), b.GetProperty("y").GetSingle(), b.GetProperty("w").GetSingle(), b.GetProperty("h").GetSingle()),
            b.GetProperty("enabled").GetBoolean())).ToList();
    }

    /// <summary>The centre of the one button of that kind and index; fails, listing what is there, when there is none.</summary>
    public static Vector2 Centre(Scene scene, string kind, int index = -1)
    {
        var all = Read(scene);
        foreach (var b in all)
        {
            if (b.kind == kind && b.index == index) return b.rect.Center;
        }
        throw new Xunit.Sdk.XunitException($"no {kind} button {index} on screen; shown: {string.Join(", ", all.Select(b => $"{b.kind} {b.index}"))}");
    }

    public static string Scene(Scene scene)
    {
        using JsonDocument doc = JsonDocument.Parse(StateFile.Build(scene));
        return doc.RootElement.GetProperty("scene").GetString()!;
    }

    public static List<string> Panels(Scene scene)
    {
        using JsonDocument doc = JsonDocument.Parse(StateFile.Build(scene));
        return doc.RootElement.GetProperty("panels").EnumerateArray().Select(p => p.GetString()!).ToList();
    }
}
