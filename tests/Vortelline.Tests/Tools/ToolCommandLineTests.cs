/*
 * Checks a tool's argument parsing and its progress lines, all in memory through string writers.
 * Both parsing theories feed rows to one shared ToolCommandLine: a refused row must give null, an
 * exit status and an error text, an accepted row a ToolArguments to query. The last theory steps
 * one ToolProgress from parallel threads and compares the lines it wrote.
 */
using Vortelline.Tools;

namespace Vortelline.Tests.Tools;

/// <summary>The content tools' command line stops before any work on --help or a fault, and reads what it accepts.</summary>
public class ToolCommandLineTests
{
    /// <summary>
    /// One positional argument is allowed, so a second is refused. The rows below show --sheet
    /// needing FILE and taking the bracketed WORDS only when given, while --quiet takes no value.
    /// </summary>
    private static readonly ToolCommandLine artGen = new("ArtGen", "Draws the pictures.", ["resource root"],
        new ToolOption("--sheet", ["FILE", "[WORDS]"], "a contact sheet"),
        new ToolOption("--quiet", "say less"));

    /// <summary>
    /// An option is never taken as a missing value: in "root --sheet --quiet", --sheet still lacks
    /// FILE. Help beats a fault that comes after it, so "root -h --fly" ends with ExitOk and no
    /// error.
    /// </summary>
    public static TheoryData<string[], int, string> Refused() => new()
    {
        { ["--sheet"], ToolCommandLine.ExitUsage, "ArtGen: --sheet needs FILE (--help lists the options)" },
        { ["root", "--sheet", "--quiet"], ToolCommandLine.ExitUsage, "ArtGen: --sheet needs FILE (--help lists the options)" },
        { ["--fly"], ToolCommandLine.ExitUsage, "ArtGen: unknown option --fly (--help lists the options)" },
        { ["one", "two"], ToolCommandLine.ExitUsage, "ArtGen: unexpected argument \"two\" (--help lists the options)" },
        { ["--help"], ToolCommandLine.ExitOk, "" },
        { ["root", "-h", "--fly"], ToolCommandLine.ExitOk, "" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void HelpOrAFault_StopsTheTool_WithItsStatus(string[] args, int status, string error)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        ToolArguments? parsed = artGen.Parse(args, output, errors, out int exitCode);

        Assert.Null(parsed);
        Assert.Equal(status, exitCode);
        // Trimming drops the line end after a fault's message; for help the expected text is
        // empty, so nothing but white space may reach the error writer.
        Assert.Equal(error, errors.ToString().Trim());
        // Help goes to stdout and lists every option; a fault prints nothing there.
        if (status == ToolCommandLine.ExitOk) Assert.Equal(artGen.Usage + Environment.NewLine, output.ToString());
        else Assert.Empty(output.ToString());
    }

    /// <summary>
    /// A null sheet means the option is absent. Words after --sheet fill its two values before
    /// counting as positional, so "Fox" becomes WORDS; with --quiet in between, the later "out" is
    /// positional instead.
    /// </summary>
    public static TheoryData<string[], string[], string[]?, bool> Accepted() => new()
    {
        { [], [], null, false },
        { ["out"], ["out"], null, false },
        { ["--sheet", "s.png"], [], ["s.png"], false },
        { ["--sheet", "s.png", "Bunnies|Fox"], [], ["s.png", "Bunnies|Fox"], false },
        { ["out", "--sheet", "s.png", "Fox", "--quiet"], ["out"], ["s.png", "Fox"], true },
        { ["--sheet", "s.png", "--quiet", "out"], ["out"], ["s.png"], true },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void AGoodLine_IsReadInto_PositionalArgumentsAndOptionValues(string[] args, string[] positional, string[]? sheet, bool quiet)
    {
        ToolArguments? parsed = artGen.Parse(args, TextWriter.Null, TextWriter.Null, out int exitCode);

        Assert.NotNull(parsed);
        Assert.Equal(ToolCommandLine.ExitOk, exitCode);
        Assert.Equal(positional, parsed.Positional);
        Assert.Equal(sheet != null, parsed.Has("--sheet"));
        // Asking for the values of an option that was not given must yield an empty sequence, not
        // throw.
        Assert.Equal(sheet ?? [], parsed.Values("--sheet"));
        Assert.Equal(quiet, parsed.Has("--quiet"));
        Assert.Equal(positional.Length > 0 ? positional[0] : "default", parsed.PositionalOr(0, () => "default"));
    }

    /// <summary>
    /// A line is due at the first step that reaches another tenth. For 222 the tenths fall at 22.2,
    /// 44.4 and so on, giving 23, 45 up to 222; for 3, each step passes several tenths but prints
    /// one line.
    /// </summary>
    [Theory]
    [InlineData(222, new[] { "23/222", "45/222", "67/222", "89/222", "111/222", "134/222", "156/222", "178/222", "200/222", "222/222" })]
    [InlineData(3, new[] { "1/3", "2/3", "3/3" })]
    [InlineData(1, new[] { "1/1" })]
    public void Progress_IsShownAtEveryTenth_AndAtTheEnd_FromManyThreads(int total, string[] expected)
    {
        var writer = new StringWriter();
        var progress = new ToolProgress("pictures painted", total, writer);

        // Steps arrive in no fixed order, yet the lines must come out ascending and without
        // repeats, so counting and writing have to hold together across threads.
        Parallel.For(0, total, _ => progress.Step());

        Assert.Equal(expected.Select(e => $"{e} pictures painted"), writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
