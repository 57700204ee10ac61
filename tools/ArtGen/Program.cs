using System.Runtime.CompilerServices;
using ArtGen;
using ArtGen.Raster;

// Usage: ArtGen [resource root] [--sheet file.png [path filter, alternatives split by |]]
var sheetAt = Array.IndexOf(args, "--sheet");
var positional = sheetAt < 0 ? args : args[..sheetAt];
var root = positional.Length > 0 ? positional[0] : DefaultRoot();
var filters = (sheetAt >= 0 && args.Length > sheetAt + 2 ? args[sheetAt + 2] : "").Split('|');
var chosen = Catalogue.Pictures.Where(p => filters.Any(f => p.Path.Contains(f, StringComparison.OrdinalIgnoreCase))).ToList();
// Painters share no mutable state and seed their own randomness, so painting in parallel gives the same bytes.
var drawn = chosen.AsParallel().AsOrdered().Select(p =>
{
    var picture = p.Paint();
    PngWriter.Save(picture, Path.Combine(root, p.Path));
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
if (sheetAt >= 0)
    PngWriter.Save(ContactSheet.Compose(drawn, 6), args[sheetAt + 1]);

static string DefaultRoot([CallerFilePath] string source = "") =>
    Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", "src", "Vortelline", "resources"));
