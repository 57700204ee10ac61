/*
 * Picks the eyes and mouth that Face.Draw paints on a bunny.
 */
namespace ArtGen.Painters;

public enum Expression
{
    Normal,
    Grimace,
    Fly,
}
