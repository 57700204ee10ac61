/*
 * Holds the five bunnies as immutable data, with shapes, ears, foot, tail and face placed directly
 * in the pixels of the 256 by 256 picture that BunnyPainter.Draw paints. Nothing is drawn here:
 * the painter reads one record and adds the second foot, shading and face. Name is more than a
 * label, since BunnyPainter picks the signature mark by comparing it with fixed strings, so
 * renaming a kind silently drops its mark.
 */
using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>What sets one bunny apart: colour, body outline, ears, feet and its signature mark.</summary>
public sealed record BunnyKind(
    string Name,
    Rgba Colour,
    Rgba Belly,
    Shape Body,
    Shape BellyPatch,
    Ear BackEar,
    Ear FrontEar,
    (Pt Centre, double Rx, double Ry) Foot,
    Pt Tail,
    Pt FaceAt,
    bool Brows)
{
    public static readonly BunnyKind Blue = new(
        "Blue", Rgba.Hex(0x4FA3E8), Rgba.Hex(0xD5ECFB),
        Shape.Circle(124, 152, 72), Shape.Ellipse(136, 176, 46, 40),
        new Ear(new(104, 98), -108, 84, 34), new Ear(new(134, 92), -80, 88, 36),
        (new(150, 222), 27, 14), new(56, 168), new(160, 128), false);

    public static readonly BunnyKind Yellow = new(
        "Yellow", Rgba.Hex(0xF6C230), Rgba.Hex(0xFFF0B8),
        Shape.Ellipse(124, 158, 92, 74), Shape.Ellipse(130, 182, 60, 44),
        new Ear(new(104, 98), -112, 60, 32), new Ear(new(136, 94), -78, 62, 34),
        (new(156, 226), 28, 13), new(36, 170), new(170, 128), false);

    /// <summary>
    /// Body and belly patch turn by the same -8 degrees, each about its own centre. The ears
    /// already lie beyond -150, which selects the painter's other pair of flying angles.
    /// </summary>
    public static readonly BunnyKind Brown = new(
        "Brown", Rgba.Hex(0xA86B3A), Rgba.Hex(0xEDD3AE),
        Shape.Ellipse(136, 156, 82, 56).Rotate(-8, 136, 156), Shape.Ellipse(146, 180, 44, 26).Rotate(-8, 146, 180),
        new Ear(new(128, 112), -168, 120, 26), new Ear(new(148, 106), -158, 124, 28),
        (new(168, 208), 32, 11), new(58, 168), new(184, 136), true);

    public static readonly BunnyKind White = new(
        "White", Rgba.Hex(0xECEFF4), Rgba.White,
        Shape.Circle(126, 150, 68), Shape.Ellipse(134, 172, 44, 38),
        new Ear(new(106, 96), -112, 72, 30), new Ear(new(136, 92), -76, 74, 32),
        (new(150, 222), 42, 17), new(60, 164), new(160, 128), false);

    public static readonly BunnyKind Green = new(
        "Green", Rgba.Hex(0x5BB446), Rgba.Hex(0xD2EDBE),
        Shape.RoundRect(40, 76, 180, 156, 58), Shape.RoundRect(84, 150, 106, 70, 32),
        new Ear(new(96, 86), -110, 48, 34), new Ear(new(156, 84), -74, 50, 36),
        (new(166, 230), 34, 14), new(38, 168), new(172, 132), true);

    /// <summary>
    /// Must stay below the kinds: static fields initialise in textual order, and a list built
    /// earlier would hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<BunnyKind> All = [Blue, Yellow, Brown, White, Green];
}
