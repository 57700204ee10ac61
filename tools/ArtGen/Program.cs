using System.Runtime.CompilerServices;
using ArtGen;
using ArtGen.Raster;
using Vortelline.Tools;

var commandLine = new ToolCommandLine("ArtGen", "Draws every picture the game loads and writes them as PNG files under the resource root.",
    ["resource root"],
    new ToolOption("--sheet", ["FILE", "[WORDS]"], "also lay the pictures onto one contact sheet; with WORDS (split by |) only the pictures whose paths hold one"));
if (commandLine.Parse(args, Console.Out, Console.Error, out int exitCode) is not ToolArguments arguments) return exitCode;

var root = arguments.PositionalOr(0, () => DefaultRoot());
IReadOnlyList<string> sheet = arguments.Values("--sheet");
var filters = (sheet.Count > 1 ? sheet[1] : "").Split('|');
var chosen = Catalogue.Pictures.Where(p => filters.Any(f => p.Path.Contains(f, StringComparison.OrdinalIgnoreCase))).ToList();
var progress = new ToolProgress("pictures painted", chosen.Count);
// Painters share no mutable state and seed their own randomness, so painting in parallel gives the same bytes.
var drawn = chosen.AsParallel().AsOrdered().Select(p =>
{
    var picture = p.Paint();
    PngWriter.Save(picture, Path.Combine(root, p.Path));
    progress.Step();
    return picture;
}).ToList();
long total = 0;
for (var i = 0; i < chosen.Count; i++)
{
    var size = new FileInfo(Path.Combine(root, chosen[i].Path)).Length;
    total += size;
    Console.WriteLine($"{chosen[i].Path} {drawn[i].Width}x{drawn[i].Height} {size}");
}
Console.WriteLine($"{drawn.Count} pictures, {total} bytes in {root}");
if (sheet.Count > 0)
    PngWriter.Save(ContactSheet.Compose(drawn, 6), sheet[0]);
return 0;

static string DefaultRoot([CallerFilePath] string source = "") =>
    Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", "src", "Vortelline", "resources"));
