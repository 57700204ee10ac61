namespace Vortelline.Level;

/// <summary>The level file's shape codes; box sizes in level units, rounds by radius, wedges by side.</summary>
public enum BlockShape
{
    Round20 = 0,
    Round10 = 1,
    Box40x40 = 2,
    Box20x20 = 3,
    Wedge40 = 4,
    Box10x10 = 5,
    Box40x20 = 6,
    Box20x10 = 7,
    Box40x10 = 8,
    Box80x10 = 9,
    Box110x10 = 10,
    Wedge20 = 11,
}
