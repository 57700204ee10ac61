namespace Vortelline.Level;

/// <summary>
/// The level file's material codes. Blocks and bunnies take theirs from their records (<see cref="BlockMaterials"/>,
/// <see cref="BunnyKinds"/>); the block codes stand here too, as attribute arguments need constants.
/// </summary>
public static class LevelMaterial
{
    public const int Wood = 0;
    public const int Stone = 1;
    public const int Ice = 2;
    public const int Fox40 = 276;
    public const int Fox30 = 277;
    public const int Fox20 = 278;
    public const int Carrot = 999;
}
