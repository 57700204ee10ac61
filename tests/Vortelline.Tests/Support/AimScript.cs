using System.Globalization;
using System.Text;

namespace Vortelline.Tests.Support;

/// <summary>
/// Writes the script lines of a shot made without a pointer, as a player would aim it: hold the pump, move
/// the aim from where it is to a point, let go, not before <c>notBefore</c>. Each returns the frame of the release
/// and the point reached.
/// </summary>
public static class AimScript
{
    private static readonly CultureInfo invariant = CultureInfo.InvariantCulture;

    /// <summary>Space pumps (or the pump of <paramref name="keys"/>); each arrow is held while its steps still fit, then tapped a pixel at a time.</summary>
    public static (int release, Vector2 reached) Keys(StringBuilder script, int start, int notBefore, Vector2 from, Vector2 to, AimKeys? keys = null)
    {
        keys ??= AimKeys.Defaults;
        script.Append(invariant, $"{start} keydown {keys.Pump}\n");
        (int endX, float x) = KeyAxis(script, start, from.X, to.X, keys.Right, keys.Left);
        (int endY, float y) = KeyAxis(script, start, from.Y, to.Y, keys.Up, keys.Down);
        int release = Math.Max(Math.Max(endX, endY), Math.Max(start + OPump.AimFrame, notBefore));
        script.Append(invariant, $"{release} keyup {keys.Pump}\n");
        return (release, new Vector2(x, y));
    }

    /// <summary>The right trigger pumps; the stick is pushed all the way toward the point, then just enough for the rest.</summary>
    public static (int release, Vector2 reached) Pad(StringBuilder script, int start, int notBefore, Vector2 from, Vector2 to)
    {
        script.Append(invariant, $"{start} pad RightTrigger down\n");
        Vector2 way = to - from;
        float distance = way.Length();
        Vector2 along = distance > 0f ? way / distance : Vector2.Zero;
        int full = (int)(distance / AimPoint.FastStep);
        int frame = start;
        if (full > 0)
        {
            Stick(script, frame, along);
            frame += full;
        }
        float push = MathF.Sqrt((distance - full * AimPoint.FastStep) / AimPoint.FastStep);
        Stick(script, frame, along * (AimPoint.DeadZone + push * (1f - AimPoint.DeadZone)));
        Stick(script, frame + 1, Vector2.Zero);
        int release = Math.Max(frame + 2, Math.Max(start + OPump.AimFrame, notBefore));
        script.Append(invariant, $"{release} pad RightTrigger up\n");
        return (release, to);
    }

    private static void Stick(StringBuilder script, int frame, Vector2 at) =>
        script.Append(invariant, $"{frame} stick {at.X.ToString("R", invariant)} {at.Y.ToString("R", invariant)}\n");

    // The first frame free after this axis's moves, and the coordinate they reach.
    private static (int end, float reached) KeyAxis(StringBuilder script, int start, float from, float to, string plus, string minus)
    {
        string key = to >= from ? plus : minus;
        float left = MathF.Abs(to - from);
        int held = 0;
        float travel = 0f;
        while (travel + AimPoint.KeyStep(held + 1) <= left) travel += AimPoint.KeyStep(++held);
        int frame = start;
        if (held > 0)
        {
            script.Append(invariant, $"{start} keydown {key}\n{start + held} keyup {key}\n");
            // A frame let go, so the taps start again from the fine step.
            frame = start + held + 1;
        }
        int taps = (int)MathF.Round((left - travel) / AimPoint.FineStep);
        for (int i = 0; i < taps; i++, frame += 2) script.Append(invariant, $"{frame} keydown {key}\n{frame + 1} keyup {key}\n");
        float moved = travel + taps * AimPoint.FineStep;
        return (frame, to >= from ? from + moved : from - moved);
    }
}
