/*
 * Template-side bunny kinds, numbered unlike the level-file codes; BunnyKinds.ByType maps them.
 */
namespace Vortelline.Level;

public enum BunnyType
{
    Blue = 0,
    Brown = 1,
    Green = 2,
    White = 3,
    Yellow = 4,
}
