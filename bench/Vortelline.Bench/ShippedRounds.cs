/*
 * Finds the heaviest round by parsing every level file under the rounds folder and counting its
 * items. Story and round numbers come from the path: story3/level12.bytes is story 3, round 12.
 */
using Vortelline.Level;
using Vortelline.Platform;

namespace Vortelline.Bench;

internal static class ShippedRounds
{
    /// <summary>The shipped round with the most items; the first of them when several tie.</summary>
    public static (int Story, int Round, int Items) Heaviest()
    {
        string root = Path.Combine(Resources.Root, "Game", "Rounds");
        // First throws when the folder holds no level file.
        return Directory.GetFiles(root, "level*.bytes", SearchOption.AllDirectories)
            .Select(f => (
                Story: int.Parse(Path.GetFileName(Path.GetDirectoryName(f)!)["story".Length..]),
                Round: int.Parse(Path.GetFileNameWithoutExtension(f)["level".Length..]),
                Items: LevelFile.Parse(File.ReadAllBytes(f)).Items.Count))
            .OrderByDescending(r => r.Items).ThenBy(r => r.Story).ThenBy(r => r.Round)
            .First();
    }
}
