using System.Globalization;
using Vortelline.Tools;

namespace Vortelline.LevelTool;

/// <summary>The repository the tool runs in, and the rounds it ships.</summary>
internal static class RepoRoot
{
    /// <summary>Three folders above the game's resources.</summary>
    public static string Find() => Path.GetFullPath(Path.Combine(ResourceRoot.Find(), "..", "..", ".."));

    /// <summary>The level files under the resources, in story and round order; a story or round narrows them.</summary>
    public static List<(int story, int round)> ShippedRounds(int? story, int? round)
    {
        string root = Path.Combine(ResourceRoot.Find(), "Game", "Rounds");
        if (!Directory.Exists(root)) return new();
        return Directory.GetFiles(root, "level*.bytes", SearchOption.AllDirectories)
            .Select(f => (
                story: int.Parse(Path.GetFileName(Path.GetDirectoryName(f)!)["story".Length..], CultureInfo.InvariantCulture),
                round: int.Parse(Path.GetFileNameWithoutExtension(f)["level".Length..], CultureInfo.InvariantCulture)))
            .Where(r => (story == null || r.story == story) && (round == null || r.round == round))
            .OrderBy(r => r.story).ThenBy(r => r.round)
            .ToList();
    }
}
