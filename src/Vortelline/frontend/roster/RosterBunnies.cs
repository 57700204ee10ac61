namespace Vortelline.Frontend;

/// <summary>
/// What each roster bunny is. Positions and bunny ids are the same number, except that positions 3 and 4 hold
/// bunnies 4 and 3: the heavy green bunny stands before the yellow one.
/// </summary>
public static class RosterBunnies
{
    public const int Count = 5;

    /// <summary>A new bunny's record code (kind and shape), its width and height, radius and mass.</summary>
    public readonly record struct Make(int Mat, float Size, float Radius, float Mass);

    public static Make For(int bunnyId) => bunnyId switch
    {
        0 => new Make(154, 20f, 10f, 376.9911f),
        1 => new Make(156, 25f, 12.5f, 589.0486f),
        2 => new Make(157, 30f, 15f, 848.23f),
        3 => new Make(155, 35f, 17.5f, 1154.535f),
        _ => new Make(158, 40f, 20f, 1507.9911f),
    };

    public static int PositionOf(int bunnyId) => bunnyId switch
    {
        3 => 4,
        4 => 3,
        _ => bunnyId,
    };

    /// <summary>The bunny id at a roster position; the swap is its own inverse.</summary>
    public static int BunnyAt(int position) => PositionOf(position);

    /// <summary>The voice of the kind on offer at a position, so the bunny heard is the bunny bought; null off the roster.</summary>
    public static string? SelectSound(int position) => position is < 0 or >= Count ? null : For(BunnyAt(position)).Mat switch
    {
        154 => "smodry_select",
        155 => "spilot_select",
        156 => "sspeedy_select",
        157 => "swhite_select",
        _ => "schubby_select",
    };
}
