namespace Vortelline.Tools;

/// <summary>
/// One option of a tool: its name, the values it takes (a name in brackets is optional and taken only when the
/// next argument is not an option) and one line of help.
/// </summary>
internal sealed record ToolOption(string Name, string[] Values, string Help)
{
    public ToolOption(string name, string help) : this(name, [], help) { }

    public string Synopsis => Values.Length == 0 ? Name : $"{Name} {string.Join(' ', Values)}";
}
