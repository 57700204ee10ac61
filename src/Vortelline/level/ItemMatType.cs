namespace Vortelline.Level;

/// <summary>The material a block template carries; not the level file's material code.</summary>
public enum ItemMatType
{
    Carrot = 0,
    Fox = 1,
    Wood = 2,
    Stone = 3,
    Ice = 4,
    Static = 5,
}
