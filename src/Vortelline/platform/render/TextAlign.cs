namespace Vortelline.Platform;

/// <summary>Where a text's anchored point lies along each line.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
