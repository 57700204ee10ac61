using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>
/// The colours of a fixed block's plates, by scenery: each area's rock, darker and cooler than its breakable
/// blocks so a fixed piece never reads as wood, stone or ice.
/// </summary>
public sealed record FixedRockPalette(Rgba Face, Rgba Seam, Rgba Shadow, Rgba TreadLight, Rgba TreadDark, Rgba RivetShadow, Rgba RivetLight, Rgba RivetDark)
{
    public static readonly FixedRockPalette Slate = new(
        Rgba.Hex(0x4B5560), Rgba.Hex(0x1B2026), Rgba.Hex(0x15191E, 0.8f), Rgba.Hex(0x9AA6B2), Rgba.Hex(0x3E4852),
        Rgba.Hex(0x12161A, 0.7f), Rgba.Hex(0xE4E9EE), Rgba.Hex(0x46505A));

    /// <summary>By scenery number, as the sky, far layer and ground pictures are.</summary>
    public static readonly IReadOnlyList<FixedRockPalette> ByScenery =
    [
        Slate,
        // Mossy bark-dark rock of the deep forest.
        new(Rgba.Hex(0x45503A), Rgba.Hex(0x1A2014), Rgba.Hex(0x11160C, 0.8f), Rgba.Hex(0x9DAE7A), Rgba.Hex(0x3A4628),
            Rgba.Hex(0x10140A, 0.7f), Rgba.Hex(0xDCE6C4), Rgba.Hex(0x4A5636)),
        // Night: blue-black rock that still shows against the dark sky.
        new(Rgba.Hex(0x434A6A), Rgba.Hex(0x151828), Rgba.Hex(0x0E1020, 0.8f), Rgba.Hex(0x9AA4D0), Rgba.Hex(0x363D60),
            Rgba.Hex(0x0C0E1A, 0.7f), Rgba.Hex(0xDDE2F6), Rgba.Hex(0x454C70)),
        // Desert: weathered sandstone, duller and darker than the sand of the dunes and the wood's planks.
        new(Rgba.Hex(0x8E7350), Rgba.Hex(0x3A2A18), Rgba.Hex(0x2A1E10, 0.8f), Rgba.Hex(0xDCC49A), Rgba.Hex(0x6A5436),
            Rgba.Hex(0x261A0C, 0.7f), Rgba.Hex(0xF4E6CC), Rgba.Hex(0x7A6242)),
        // Temple: green-grey carved stone.
        new(Rgba.Hex(0x5E6656), Rgba.Hex(0x20261C), Rgba.Hex(0x161A12, 0.8f), Rgba.Hex(0xB4BEA0), Rgba.Hex(0x4A5242),
            Rgba.Hex(0x14180F, 0.7f), Rgba.Hex(0xE6ECD8), Rgba.Hex(0x566048)),
        // Autumn wood: dark loam and root.
        new(Rgba.Hex(0x5C4634), Rgba.Hex(0x22180E), Rgba.Hex(0x1A1008, 0.8f), Rgba.Hex(0xC4A07A), Rgba.Hex(0x4A3424),
            Rgba.Hex(0x160E06, 0.7f), Rgba.Hex(0xEEDCC4), Rgba.Hex(0x62483A)),
    ];
}
