/*
 * Climbs from the current directory through its parents and returns the first
 * src/Vortelline/resources folder that exists, so the nearest match wins; passing the drive root
 * without one throws.
 */
namespace Vortelline.Tools;

internal static class ResourceRoot
{
    /// <summary>The game's resource folder, found upwards from the working folder.</summary>
    public static string Find()
    {
        for (DirectoryInfo? d = new(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
        {
            string candidate = Path.Combine(d.FullName, "src", "Vortelline", "resources");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("Run from inside the repository, or name the resource folder.");
    }
}
