namespace Vortelline.Tools;

/// <summary>What a tool's command line asked for: the positional arguments and the values of each option given.</summary>
internal sealed class ToolArguments
{
    private readonly Dictionary<string, List<string>> options;

    public ToolArguments(IReadOnlyList<string> positional, Dictionary<string, List<string>> options)
    {
        Positional = positional;
        this.options = options;
    }

    public IReadOnlyList<string> Positional { get; }

    public bool Has(string option) => options.ContainsKey(option);

    /// <summary>The option's values, in order; empty when it was not given or takes none.</summary>
    public IReadOnlyList<string> Values(string option) => options.TryGetValue(option, out List<string>? v) ? v : [];

    /// <summary>The positional argument at <paramref name="index"/>, or what <paramref name="fallback"/> finds when there are fewer.</summary>
    public string PositionalOr(int index, Func<string> fallback) => index < Positional.Count ? Positional[index] : fallback();
}
