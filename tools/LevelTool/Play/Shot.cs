using System.Globalization;
using System.Numerics;

namespace Vortelline.LevelTool.Play;

/// <summary>
/// One bunny's turn: the aim (radians from the horizontal, power 0 to 340), for the brown and yellow bunnies
/// how many frames after the release the player presses for the ability (−1: never), and the queue place
/// whose bunny first changes places with the one at the pump (0: none).
/// </summary>
internal readonly record struct Shot(float Angle, float Power, int AbilityFrame, int Exchange = 0)
{
    public const float PowerMax = 340f;
    public const float AngleMax = 1.57f;

    /// <summary>
    /// Where the pointer must be held, in pixels from the bottom-left corner, for the launcher to read this aim:
    /// the launcher's reading of the pointer turned round. Rounded to what a script line holds.
    /// </summary>
    public Vector2 Pointer(Vector2 screen)
    {
        float t = Math.Clamp((MathF.PI / 2f - Angle) / 1.57f, 0f, 1f);
        float extent = screen.Y + (screen.X - screen.Y) * t;
        // Every point past full power reads as full power, so aiming a little past it keeps rounding from falling short.
        float power = Power >= PowerMax ? PowerMax * 1.02f : Power;
        float distance = power * extent / (1.2f * PowerMax);
        return new Vector2(Round(distance * MathF.Cos(Angle)), Round(distance * MathF.Sin(Angle)));
    }

    public string Encode() => string.Create(CultureInfo.InvariantCulture, $"{Angle:R},{Power:R},{AbilityFrame},{Exchange}");

    public static Shot Decode(string text)
    {
        string[] p = text.Split(',');
        var c = CultureInfo.InvariantCulture;
        return new Shot(float.Parse(p[0], c), float.Parse(p[1], c), int.Parse(p[2], c), int.Parse(p[3], c));
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{(Exchange > 0 ? $"place {Exchange} to the pump first, then " : "")}angle {Angle * 180f / MathF.PI:0.0}°, power {Power:0}{(AbilityFrame >= 0 ? $", ability at +{AbilityFrame}" : "")}");

    // Two decimals: what the script keeps, so the live play and its replay read the very same floats.
    private static float Round(float v) => float.Parse(v.ToString("0.##", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
