using System.Globalization;
using System.Numerics;

namespace Vortelline.Proving;

/// <summary>
/// One bunny's turn: the aim (radians from the horizontal, power 0 to 340), for the brown and yellow bunnies
/// how many frames after the release the player presses for the ability (−1: never), and the queue place
/// whose bunny first changes places with the one at the pump (0: none). A player's hand adds a
/// <see cref="Nudge"/> to the release point, in pixels, and waits <see cref="Delay"/> frames once the launcher is free;
/// a shot read from a script is pressed no earlier than the frame <see cref="NotBefore"/> it was pressed there,
/// held for its <see cref="Hold"/> frames (0: the launcher's usual margin) and followed by its <see cref="Presses"/>
/// in flight (0: as many as the kind's ability takes).
/// </summary>
internal readonly record struct Shot(float Angle, float Power, int AbilityFrame, int Exchange = 0, Vector2 Nudge = default, int Delay = 0, int NotBefore = 0, int Hold = 0, int Presses = 0)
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
        // A power past full is a point read back from a script, kept so the point comes out as it was.
        float power = Power == PowerMax ? PowerMax * 1.02f : Power;
        float distance = power * extent / (1.2f * PowerMax);
        return new Vector2(Round(distance * MathF.Cos(Angle) + Nudge.X), Round(distance * MathF.Sin(Angle) + Nudge.Y));
    }

    /// <summary>The aim the launcher reads from a held pointer: <see cref="Pointer"/> turned round.</summary>
    public static Shot FromPointer(Vector2 at, Vector2 screen, int abilityFrame, int exchange)
    {
        float x = MathF.Max(at.X, 0.0001f);
        float y = MathF.Max(at.Y, 0.0001f);
        float angle = MathF.Min(MathF.Atan2(y, x), AngleMax);
        float t = Math.Clamp(MathF.Atan2(x, y) / 1.57f, 0f, 1f);
        float extent = screen.Y + (screen.X - screen.Y) * t;
        float power = new Vector2(x, y).Length() * 1.2f / extent * PowerMax;
        return new Shot(angle, power, abilityFrame, exchange);
    }

    public string Encode()
    {
        var c = CultureInfo.InvariantCulture;
        string aim = string.Create(c, $"{Angle:R},{Power:R},{AbilityFrame},{Exchange}");
        return Nudge == Vector2.Zero && Delay == 0 && NotBefore == 0 && Hold == 0 && Presses == 0 ? aim : aim + string.Create(c, $",{Nudge.X:R},{Nudge.Y:R},{Delay},{NotBefore},{Hold},{Presses}");
    }

    public static Shot Decode(string text)
    {
        string[] p = text.Split(',');
        var c = CultureInfo.InvariantCulture;
        var shot = new Shot(float.Parse(p[0], c), float.Parse(p[1], c), int.Parse(p[2], c), int.Parse(p[3], c));
        return p.Length < 10 ? shot : shot with
        {
            Nudge = new Vector2(float.Parse(p[4], c), float.Parse(p[5], c)),
            Delay = int.Parse(p[6], c),
            NotBefore = int.Parse(p[7], c),
            Hold = int.Parse(p[8], c),
            Presses = int.Parse(p[9], c),
        };
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{(Exchange > 0 ? $"place {Exchange} to the pump first, then " : "")}angle {Angle * 180f / MathF.PI:0.0}°, power {MathF.Min(Power, PowerMax):0}{(AbilityFrame >= 0 ? $", ability at +{AbilityFrame}" : "")}");

    // Two decimals: what the script keeps, so the live play and its replay read the very same floats.
    private static float Round(float v) => float.Parse(v.ToString("0.##", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
