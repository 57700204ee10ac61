namespace Vortelline.Level;

/// <summary>The level file's material codes.</summary>
public static class LevelMaterial
{
    public const int Wood = 0;
    public const int Stone = 1;
    public const int Ice = 2;
    public const int Fox40 = 276;
    public const int Fox30 = 277;
    public const int Fox20 = 278;
    public const int Carrot = 999;

    /// <summary>The bunny record code of a kind.</summary>
    public static int Bunny(BunnyType kind) => kind switch
    {
        BunnyType.Blue => 154,
        BunnyType.Yellow => 155,
        BunnyType.Brown => 156,
        BunnyType.White => 157,
        BunnyType.Green => 158,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
