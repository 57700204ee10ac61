/*
 * Turns each JSON file of the resources folder beside the test binaries into its own theory case,
 * so a failure names the file at fault. Files under Scenes go through TemplateLoader.LoadScene and
 * the others through Resources.LoadTemplate, and both then demand an empty error log and missing
 * list. Log and Resources are static, so the constructor resets the session and the cache before
 * each case.
 */
namespace Vortelline.Tests.Platform.Templates;

/// <summary>
/// Every shipped template and scene must bind: a renamed behaviour or member that a file still names is a
/// load error, and this finds it before a player does.
/// </summary>
public class ShippedTemplateTests : IDisposable
{
    private static readonly string root = Path.Combine(AppContext.BaseDirectory, "resources");

    public ShippedTemplateTests()
    {
        TestSession.Reset();
        Resources.ClearCache();
    }

    public static TheoryData<string> Templates()
    {
        var paths = new TheoryData<string>();
        foreach (string file in Directory.GetFiles(root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Makes the key the loader takes: Items/Box.json under the root becomes Items/Box,
            // with forward slashes on each platform.
            string path = Path.GetRelativePath(root, file).Replace('\\', '/')[..^".json".Length];
            if (!path.StartsWith("Scenes/", StringComparison.Ordinal)) paths.Add(path);
        }
        return paths;
    }

    public static TheoryData<string> Scenes() =>
        new(Directory.GetFiles(Path.Combine(root, "Scenes"), "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)!);

    [Fact]
    public void TheResourcesHoldTemplatesAndScenes()
    {
        // A folder copied only in part would otherwise just yield fewer cases and still pass.
        Assert.True(Templates().Count > 100);
        Assert.NotEmpty(Scenes());
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void ATemplate_LoadsWithEveryNameBound(string path)
    {
        Assert.NotNull(Resources.LoadTemplate(path));
        Assert.Empty(Log.Errors);
        Assert.Empty(Resources.Missing);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void AScene_LoadsWithEveryNameBound(string name)
    {
        Assert.NotNull(TemplateLoader.LoadScene(name));
        Assert.Empty(Log.Errors);
        Assert.Empty(Resources.Missing);
    }

    public void Dispose()
    {
        Resources.ClearCache();
        GC.SuppressFinalize(this);
    }
}
