using Vortelline.Proving;
using System.Globalization;
using System.Numerics;

namespace Vortelline.LevelTool.Play;

/// <summary>
/// The shots a stored script makes, read back from its events: a held press is an aim, the first tap after
/// its release is the ability's press, and the left arrows before an up arrow pick the exchange's place.
/// </summary>
internal static class StoredPlan
{
    /// <summary>A press held this many frames aims; a shorter one is a tap in flight.</summary>
    private const int AimingHold = 11;

    public static List<Shot> Read(string script, Vector2 screen)
    {
        var c = CultureInfo.InvariantCulture;
        var shots = new List<Shot>();
        int lefts = 0, exchange = 0, releasedAt = -1, downAt = -1;
        foreach (string[] p in script.Split('\n').Select(l => l.Split('#')[0].Trim()).Where(l => l.Length > 0).Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
        {
            int frame = int.Parse(p[0], c);
            if (p[1] == "key" && p[2] == "Left") lefts++;
            else if (p[1] == "key" && p[2] == "Up") (exchange, lefts) = (lefts, 0);
            else if (p[1] == "down") downAt = frame;
            else if (p[1] == "up" && downAt >= 0)
            {
                if (frame - downAt >= AimingHold)
                {
                    var at = new Vector2(float.Parse(p[2], c), float.Parse(p[3], c));
                    // The arrow keys of an exchange come before the press, so the press is held back to its own frame.
                    shots.Add(Shot.FromPointer(at, screen, -1, exchange) with { NotBefore = downAt, Hold = frame - downAt });
                    (exchange, releasedAt) = (0, frame);
                }
                else if (shots.Count > 0 && shots[^1].AbilityFrame < 0) shots[^1] = shots[^1] with { AbilityFrame = downAt - releasedAt - 1, Presses = 1 };
                else if (shots.Count > 0) shots[^1] = shots[^1] with { Presses = shots[^1].Presses + 1 };
                downAt = -1;
            }
        }
        return shots;
    }
}
