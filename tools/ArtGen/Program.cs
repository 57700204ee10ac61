using System.Runtime.CompilerServices;
using ArtGen;
using ArtGen.Raster;

// Usage: ArtGen [resource root] [--sheet file.png [path filter, alternatives split by |]]
var sheetAt = Array.IndexOf(args, "--sheet");
var positional = sheetAt < 0 ? args : args[..sheetAt];
var root = positional.Length > 0 ? positional[0] : DefaultRoot();
var filters = (sheetAt >= 0 && args.Length > sheetAt + 2 ? args[sheetAt + 2] : "").Split('|');
long total = 0;
var drawn = new List<Canvas>();
foreach (var (path, paint) in Catalogue.Pictures.Where(p => filters.Any(f => p.Path.Contains(f, StringComparison.OrdinalIgnoreCase))))
{
    var picture = paint();
    drawn.Add(picture);
    var file = Path.Combine(root, path);
    PngWriter.Save(picture, file);
    var size = new FileInfo(file).Length;
    total += size;
    Console.WriteLine($"{path} {picture.Width}x{picture.Height} {size}");
}
Console.WriteLine($"{drawn.Count} pictures, {total} bytes in {root}");
if (sheetAt >= 0)
    PngWriter.Save(ContactSheet.Compose(drawn, 6), args[sheetAt + 1]);

static string DefaultRoot([CallerFilePath] string source = "") =>
    Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", "src", "Vortelline", "resources"));
