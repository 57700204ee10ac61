namespace Vortelline.Level;

/// <summary>The material a block template carries; not the level file's material code.</summary>
public enum ItemMatType
{
    carrot = 0,
    fox = 1,
    wood = 2,
    stone = 3,
    ice = 4,
    sstatic = 5,
}
