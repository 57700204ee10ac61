namespace ArtGen.Raster;

/// <summary>
/// A region given by its signed distance in pixels (negative inside). Distances make
/// antialiasing, outlines and soft edges one formula each, and shapes combine freely.
/// </summary>
public sealed class Shape(Func<double, double, double> distance, Bounds bounds)
{
    public Bounds Bounds { get; } = bounds;

    public double Distance(double x, double y) => distance(x, y);

    public static Shape Circle(double cx, double cy, double r) =>
        new((x, y) => Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r, new(cx - r, cy - r, cx + r, cy + r));

    public static Shape Ellipse(double cx, double cy, double rx, double ry)
    {
        if (Math.Abs(rx - ry) < 1e-9)
            return Circle(cx, cy, rx);
        return new((x, y) =>
        {
            // Close to the true distance near the edge, which is all antialiasing needs.
            double px = x - cx, py = y - cy;
            var k0 = Math.Sqrt(px * px / (rx * rx) + py * py / (ry * ry));
            var k1 = Math.Sqrt(px * px / (rx * rx * rx * rx) + py * py / (ry * ry * ry * ry));
            return k1 < 1e-12 ? -Math.Min(rx, ry) : k0 * (k0 - 1) / k1;
        }, new(cx - rx, cy - ry, cx + rx, cy + ry));
    }

    public static Shape RoundRect(double x, double y, double w, double h, double r)
    {
        double cx = x + w / 2, cy = y + h / 2, hx = w / 2 - r, hy = h / 2 - r;
        return new((px, py) =>
        {
            double qx = Math.Abs(px - cx) - hx, qy = Math.Abs(py - cy) - hy;
            double ox = Math.Max(qx, 0), oy = Math.Max(qy, 0);
            return Math.Sqrt(ox * ox + oy * oy) + Math.Min(Math.Max(qx, qy), 0) - r;
        }, new(x, y, x + w, y + h));
    }

    public static Shape Rect(double x, double y, double w, double h) => RoundRect(x, y, w, h, 0);

    public static Shape Polygon(params Pt[] points)
    {
        var v = points.ToArray();
        return new((x, y) =>
        {
            var p = new Pt(x, y);
            var d = Pt.Dot(p - v[0], p - v[0]);
            var sign = 1.0;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Pt.Dot(w, e) / Pt.Dot(e, e), 0, 1);
                d = Math.Min(d, Pt.Dot(b, b));
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                    sign = -sign;
            }
            return sign * Math.Sqrt(d);
        }, Bounds.Around(v));
    }

    /// <summary>A thick polyline with round caps and joins.</summary>
    public static Shape Path(double radius, params Pt[] points)
    {
        var v = points.ToArray();
        return new((x, y) =>
        {
            var p = new Pt(x, y);
            var best = double.MaxValue;
            for (var i = 0; i + 1 < v.Length; i++)
                best = Math.Min(best, SegmentDistance(p, v[i], v[i + 1]));
            return best - radius;
        }, Bounds.Around(v).Grow(radius));
    }

    public static Shape Capsule(Pt a, Pt b, double radius) => Path(radius, a, b);

    /// <summary>Points along a quadratic curve, for paths that bend.</summary>
    public static Pt[] Curve(Pt a, Pt control, Pt b, int steps = 16)
    {
        var pts = new Pt[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = (double)i / steps;
            pts[i] = a * ((1 - t) * (1 - t)) + control * (2 * t * (1 - t)) + b * (t * t);
        }
        return pts;
    }

    /// <summary>Points along a circular arc, angles in degrees on screen axes.</summary>
    public static Pt[] Arc(double cx, double cy, double r, double fromDeg, double toDeg, int steps = 24)
    {
        var pts = new Pt[steps + 1];
        for (var i = 0; i <= steps; i++)
            pts[i] = new Pt(cx, cy) + Pt.Polar(fromDeg + (toDeg - fromDeg) * i / steps, r);
        return pts;
    }

    /// <summary>A star with alternating outer and inner points, first point straight up.</summary>
    public static Shape Star(double cx, double cy, double outer, double inner, int points)
    {
        var pts = new Pt[points * 2];
        for (var i = 0; i < pts.Length; i++)
            pts[i] = new Pt(cx, cy) + Pt.Polar(-90 + 180.0 * i / points, i % 2 == 0 ? outer : inner);
        return Polygon(pts);
    }

    static double SegmentDistance(Pt p, Pt a, Pt b)
    {
        var ab = b - a;
        var ap = p - a;
        var len2 = Pt.Dot(ab, ab);
        var t = len2 < 1e-12 ? 0 : Math.Clamp(Pt.Dot(ap, ab) / len2, 0, 1);
        return (ap - ab * t).Length;
    }

    public Shape Union(Shape o) => new((x, y) => Math.Min(Distance(x, y), o.Distance(x, y)), Bounds.Union(o.Bounds));

    public Shape Subtract(Shape o) => new((x, y) => Math.Max(Distance(x, y), -o.Distance(x, y)), Bounds);

    public Shape Intersect(Shape o) => new((x, y) => Math.Max(Distance(x, y), o.Distance(x, y)), Bounds.Intersect(o.Bounds));

    public Shape Grow(double d) => new((x, y) => Distance(x, y) - d, Bounds.Grow(d));

    public Shape Outline(double width) => new((x, y) => Math.Abs(Distance(x, y)) - width / 2, Bounds.Grow(width / 2));

    public Shape Translate(double dx, double dy) => new((x, y) => Distance(x - dx, y - dy), Bounds.Offset(dx, dy));

    /// <summary>Turns the shape about a pivot, degrees clockwise on screen.</summary>
    public Shape Rotate(double degrees, double px, double py)
    {
        var r = degrees * Math.PI / 180;
        double c = Math.Cos(r), s = Math.Sin(r);
        var b = Bounds;
        var corners = new[] { new Pt(b.X0, b.Y0), new Pt(b.X1, b.Y0), new Pt(b.X0, b.Y1), new Pt(b.X1, b.Y1) }
            .Select(p => new Pt(px + (p.X - px) * c - (p.Y - py) * s, py + (p.X - px) * s + (p.Y - py) * c));
        return new((x, y) =>
        {
            double dx = x - px, dy = y - py;
            return Distance(px + dx * c + dy * s, py - dx * s + dy * c);
        }, Bounds.Around(corners));
    }

    /// <summary>Scales about a pivot; distances scale too so edges stay crisp.</summary>
    public Shape Scale(double k, double px, double py) =>
        new((x, y) => Distance(px + (x - px) / k, py + (y - py) / k) * k,
            new(px + (Bounds.X0 - px) * k, py + (Bounds.Y0 - py) * k, px + (Bounds.X1 - px) * k, py + (Bounds.Y1 - py) * k));

    public static Shape UnionAll(IEnumerable<Shape> shapes) => shapes.Aggregate((a, b) => a.Union(b));
}
