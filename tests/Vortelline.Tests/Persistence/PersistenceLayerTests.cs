using System.Text.RegularExpressions;

namespace Vortelline.Tests.Persistence;

/// <summary>
/// The save store, the cloud merge and the services client sit below the screens: what the player sees of them is
/// the front end's to show. The scan reads their code for any type the front end declares, and the result screen.
/// </summary>
public partial class PersistenceLayerTests
{
    [Fact]
    public void Persistence_NamesNoTypeOfTheFrontEndNorTheResultScreen()
    {
        string game = Path.Combine(RepositoryRoot(), "src", "Vortelline");
        HashSet<string> above = [.. FrontEndTypes(Path.Combine(game, "frontend")), "ResultScreen"];
        var offences = new List<string>();
        foreach (string file in Directory.GetFiles(Path.Combine(game, "persistence"), "*.cs"))
        {
            string[] lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                string code = Code(lines[i]);
                foreach (Match word in Word().Matches(code))
                {
                    if (above.Contains(word.Value)) offences.Add($"{Path.GetFileName(file)}:{i + 1}: {word.Value}");
                }
            }
        }

        Assert.Empty(offences);
    }

    // Types declared in the front end's own namespace; a partial class of a lower layer kept there is not one.
    private static IEnumerable<string> FrontEndTypes(string folder)
    {
        foreach (string file in Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            string text = File.ReadAllText(file);
            if (!text.Contains("namespace Vortelline.Frontend", StringComparison.Ordinal)) continue;
            foreach (Match declared in Declared().Matches(text)) yield return declared.Groups[1].Value;
        }
    }

    // A line without its comment and its string literals, which may name anything.
    private static string Code(string line)
    {
        string code = Literal().Replace(line, "\"\"");
        int comment = code.IndexOf("//", StringComparison.Ordinal);
        return comment < 0 ? code : code[..comment];
    }

    [GeneratedRegex(@"\b(?:class|struct|record|interface|enum)\s+(\w+)")]
    private static partial Regex Declared();

    // A name that is not a member of something else: GameState.ResultScreen is the phase, not the screen.
    [GeneratedRegex(@"(?<![.\w])[A-Z]\w*\b")]
    private static partial Regex Word();

    [GeneratedRegex(@"\$?""(?:[^""\\]|\\.)*""")]
    private static partial Regex Literal();

    private static string RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vortelline.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("the repository root above the test binaries");
    }
}
