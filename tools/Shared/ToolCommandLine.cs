namespace Vortelline.Tools;

/// <summary>
/// The command line shared by the content tools: <c>--help</c> prints the usage and stops with 0; an unknown
/// option, a missing value or too many positional arguments prints one line and stops with 2, before any work.
/// </summary>
internal sealed class ToolCommandLine
{
    public const int ExitOk = 0;
    public const int ExitUsage = 2;

    private readonly string tool;
    private readonly string summary;
    private readonly string[] positional;
    private readonly ToolOption[] options;

    /// <param name="positional">The names of the optional positional arguments, in order, as the usage shows them.</param>
    public ToolCommandLine(string tool, string summary, string[] positional, params ToolOption[] options)
    {
        this.tool = tool;
        this.summary = summary;
        this.positional = positional;
        this.options = [.. options, new ToolOption("--help", "this text")];
    }

    public string Usage
    {
        get
        {
            string arguments = string.Concat(positional.Select(p => $" [{p}]"));
            int width = options.Max(o => o.Synopsis.Length) + 2;
            IEnumerable<string> lines = options.Select(o => $"  {o.Synopsis.PadRight(width)}{o.Help}");
            return $"usage: {tool}{arguments} [options]\n{summary}\n" + string.Join('\n', lines);
        }
    }

    /// <summary>
    /// Reads <paramref name="args"/>; null when the tool is to stop at once with <paramref name="exitCode"/>, having
    /// printed its usage to <paramref name="output"/> or the fault to <paramref name="error"/>.
    /// </summary>
    public ToolArguments? Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        exitCode = ExitOk;
        var given = new Dictionary<string, List<string>>();
        var plain = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg is "--help" or "-h")
            {
                output.WriteLine(Usage);
                return null;
            }
            if (!IsOption(arg))
            {
                plain.Add(arg);
                continue;
            }
            ToolOption? option = options.FirstOrDefault(o => o.Name == arg);
            if (option == null) return Refuse(error, $"unknown option {arg}", out exitCode);
            var values = new List<string>();
            foreach (string name in option.Values)
            {
                bool optional = name.StartsWith('[');
                bool available = i + 1 < args.Count && !IsOption(args[i + 1]);
                if (available) values.Add(args[++i]);
                else if (!optional) return Refuse(error, $"{arg} needs {name}", out exitCode);
            }
            given[arg] = values;
        }
        if (plain.Count > positional.Length)
            return Refuse(error, $"unexpected argument \"{plain[positional.Length]}\"", out exitCode);
        return new ToolArguments(plain, given);
    }

    private static bool IsOption(string arg) => arg.StartsWith("--", StringComparison.Ordinal) || arg == "-h";

    private ToolArguments? Refuse(TextWriter error, string message, out int exitCode)
    {
        error.WriteLine($"{tool}: {message} (--help lists the options)");
        exitCode = ExitUsage;
        return null;
    }
}
