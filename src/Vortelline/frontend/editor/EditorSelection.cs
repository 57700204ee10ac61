namespace Vortelline.Frontend;

public enum EditorTarget
{
    Item,
    Bunny,
    Launcher,
    Construct,
    BorderStart,
    BorderEnd,
}

/// <summary>What the editor has picked: a record of the items or of the queue by its index, or one of the round's points.</summary>
public readonly record struct EditorSelection(EditorTarget Target, int Index = 0);
