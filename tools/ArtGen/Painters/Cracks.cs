/*
 * Walks a crack in short random steps and fills it as a tapering chain of capsules, calling itself
 * for side branches. The caller's random generator is shared by trunk and branches, so the same
 * seed and arguments repeat the pattern, and an added or removed draw changes everything after it.
 */
using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>Branching crack lines, drawn wrapped so damaged textures still tile.</summary>
public static class Cracks
{
    public static void Draw(Canvas c, Random rng, Pt start, double heading, double length, double width,
        Rgba dark, Rgba light, double wander = 35, int depth = 2)
    {
        var pts = new List<Pt> { start };
        var p = start;
        var h = heading;
        var step = 9.0;
        // Whole steps of 9 are taken, so a length of 100 gives 12 steps and a crack 108 long.
        for (var walked = 0.0; walked < length; walked += step)
        {
            h += (rng.NextDouble() - 0.5) * wander;
            p += Pt.Polar(h, step);
            pts.Add(p);
            // Depth falls by one per branch, which ends the recursion; a length of 100 yields
            // branches of 40, then 16.
            if (depth > 0 && rng.NextDouble() < 0.12)
                Draw(c, rng, p, h + (rng.NextDouble() < 0.5 ? -50 : 50), length * 0.4, width * 0.65, dark, light, wander, depth - 1);
        }
        // The light line goes first, offset by 1.2 pixels, so it shows as a lit lip beside the
        // dark one.
        c.FillWrapped(Tapered(pts, width * 0.35).Translate(1.2, 1.2), light);
        c.FillWrapped(Tapered(pts, width / 2), dark);
    }

    // Cracks are widest where they start and run out to a hairline.
    static Shape Tapered(List<Pt> pts, double radius) =>
        Shape.UnionAll(Enumerable.Range(0, pts.Count - 1)
            .Select(i => Shape.Capsule(pts[i], pts[i + 1], Math.Max(0.4, radius * (1 - (double)i / pts.Count)))));
}
