/*
 * Holds the colour sets that painters look up by index; Backdrop.Area, for one, fills the lowest
 * band of a picture with a darkened Soil from All[area].
 */
using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>The colours of one story area.</summary>
public sealed record AreaTheme(Rgba SkyTop, Rgba SkyHorizon, Rgba Soil, Rgba Topsoil, Rgba TopsoilEdge)
{
    /// <summary>
    /// Position is the key: entries 0 to 5 match Backdrop.Sceneries and entry 6 is Backdrop.Meadow.
    /// Inserting or reordering rows would recolour other areas.
    /// </summary>
    public static readonly IReadOnlyList<AreaTheme> All =
    [
        new(Rgba.Hex(0x86C3EE), Rgba.Hex(0xEAF6FF), Rgba.Hex(0x6E625E), Rgba.Hex(0xF6FBFF), Rgba.Hex(0xB9D6EC)),
        new(Rgba.Hex(0x2A6A4A), Rgba.Hex(0xD4ECC0), Rgba.Hex(0x4E3826), Rgba.Hex(0x4E8E36), Rgba.Hex(0x2C5A22)),
        new(Rgba.Hex(0x0A1230), Rgba.Hex(0x2C3C7C), Rgba.Hex(0x3A2A24), Rgba.Hex(0x2F5E44), Rgba.Hex(0x1C3E2C)),
        new(Rgba.Hex(0xF28A3A), Rgba.Hex(0xFFE3A4), Rgba.Hex(0xD49A58), Rgba.Hex(0xF6CD86), Rgba.Hex(0xD8A560)),
        new(Rgba.Hex(0x24907E), Rgba.Hex(0xC4EDD2), Rgba.Hex(0x6C5238), Rgba.Hex(0x4DA648), Rgba.Hex(0x2F7A36)),
        new(Rgba.Hex(0x6286CC), Rgba.Hex(0xFFC88C), Rgba.Hex(0x7A4A2A), Rgba.Hex(0xA3AE3E), Rgba.Hex(0x6E7A28)),
        new(Rgba.Hex(0x3AA4F0), Rgba.Hex(0xC4ECFF), Rgba.Hex(0x8A5A2E), Rgba.Hex(0x62BE40), Rgba.Hex(0x3E8A2A)),
    ];
}
