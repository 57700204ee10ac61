using System.Text.RegularExpressions;

namespace Vortelline.Tests.Play;

/// <summary>
/// What a contact meets is known by the parts it carries (an item's collider part, a bunny's, a bomb, the
/// ground), never by its object's name, which is the template author's to choose. The scan reads the game's
/// own code; the engine under platform/ finds objects by name for its own reasons.
/// </summary>
public partial class ContactClassificationTests
{
    [Fact]
    public void GameCode_NeverClassifiesAnObjectByItsName()
    {
        string game = Path.Combine(RepositoryRoot(), "src", "Vortelline");
        var offences = new List<string>();
        foreach (string file in Directory.GetFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(game, file).Replace('\\', '/');
            if (relative.StartsWith("platform/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
            string[] lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                if (ClassifiesByName(lines[i])) offences.Add($"{relative}:{i + 1}: {lines[i].Trim()}");
            }
        }

        Assert.Empty(offences);
    }

    // The forms the contact handlers used to take, and what they take now.
    [Theory]
    [InlineData("string other = contact.Other.Name;", true)]
    [InlineData("if (contact.Other.Name.Contains(\"Bunny\") || contact.Other.Name.Contains(\"Poo\")) return;", true)]
    [InlineData("bool fox = contact.OtherObject.Name.StartsWith(\"Fox\");", true)]
    [InlineData("if (other.GameObject.Name == \"Ground\") return;", true)]
    [InlineData("if (name.EndsWith(\"Static\")) return;", false)]
    [InlineData("if (contact.OtherObject.GetComponent<BunnyColHandler>() != null) return;", false)]
    [InlineData("Log.Info(\"die by hp loss: \" + GameObject.Name);", false)]
    public void TheScan_CatchesANameTestOnTheOtherParty(string line, bool caught)
    {
        Assert.Equal(caught, ClassifiesByName(line));
    }

    private static bool ClassifiesByName(string line) => OtherPartysName().IsMatch(line) || NameSearched().IsMatch(line);

    // The name of what a contact or a trigger met: contact.Other.Name, contact.OtherObject.Name, other.GameObject.Name.
    [GeneratedRegex(@"(\.Other(Object)?|\bother)\s*\.\s*(GameObject\s*\.\s*)?Name\b")]
    private static partial Regex OtherPartysName();

    // A name searched for a word: x.Name.Contains("Wood").
    [GeneratedRegex(@"\.Name\s*\.\s*(Contains|StartsWith|EndsWith|IndexOf)\s*\(")]
    private static partial Regex NameSearched();

    private static string RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vortelline.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("no Vortelline.slnx above " + AppContext.BaseDirectory);
    }
}
