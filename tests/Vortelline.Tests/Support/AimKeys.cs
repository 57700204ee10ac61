namespace Vortelline.Tests.Support;

/// <summary>The script names of the keys a keyboard shot uses.</summary>
public sealed record AimKeys(string Pump, string Left, string Right, string Up, string Down)
{
    public static AimKeys Defaults { get; } = new("Space", "Left", "Right", "Up", "Down");
}
