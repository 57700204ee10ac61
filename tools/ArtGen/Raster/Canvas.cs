namespace ArtGen.Raster;

/// <summary>An RGBA picture kept premultiplied in floats so blending and scaling stay exact.</summary>
public sealed class Canvas(int width, int height)
{
    readonly float[] px = new float[width * height * 4];

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Fills a shape; softness is the width in pixels of the edge ramp (1 = crisp antialiasing).</summary>
    public void Fill(Shape shape, Paint paint, double softness = 1)
    {
        var b = shape.Bounds.Grow(softness + 1);
        int x0 = Math.Max(0, (int)Math.Floor(b.X0)), y0 = Math.Max(0, (int)Math.Floor(b.Y0));
        int x1 = Math.Min(Width - 1, (int)Math.Ceiling(b.X1)), y1 = Math.Min(Height - 1, (int)Math.Ceiling(b.Y1));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                double sx = x + 0.5, sy = y + 0.5;
                var coverage = Math.Clamp(0.5 - shape.Distance(sx, sy) / softness, 0, 1);
                if (coverage > 0)
                    Blend(x, y, paint(sx, sy), coverage);
            }
        }
    }

    public void Fill(Shape shape, Rgba colour, double softness = 1) => Fill(shape, Paints.Solid(colour), softness);

    /// <summary>Fills a shape on a picture that repeats, so parts that cross an edge come back on the other side.</summary>
    public void FillWrapped(Shape shape, Paint paint, double softness = 1)
    {
        for (var ox = -1; ox <= 1; ox++)
        {
            for (var oy = -1; oy <= 1; oy++)
            {
                double dx = ox * Width, dy = oy * Height;
                var moved = shape.Translate(dx, dy);
                var b = moved.Bounds;
                if (b.X1 >= -2 && b.X0 <= Width + 2 && b.Y1 >= -2 && b.Y0 <= Height + 2)
                    Fill(moved, (x, y) => paint(x - dx, y - dy), softness);
            }
        }
    }

    public void FillWrapped(Shape shape, Rgba colour, double softness = 1) => FillWrapped(shape, Paints.Solid(colour), softness);

    /// <summary>Paints every pixel over what is there.</summary>
    public void FillAll(Paint paint)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                Blend(x, y, paint(x + 0.5, y + 0.5), 1);
    }

    /// <summary>Cuts a shape out, leaving transparency.</summary>
    public void Erase(Shape shape, double softness = 1)
    {
        var b = shape.Bounds.Grow(softness + 1);
        int x0 = Math.Max(0, (int)Math.Floor(b.X0)), y0 = Math.Max(0, (int)Math.Floor(b.Y0));
        int x1 = Math.Min(Width - 1, (int)Math.Ceiling(b.X1)), y1 = Math.Min(Height - 1, (int)Math.Ceiling(b.Y1));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var keep = 1 - (float)Math.Clamp(0.5 - shape.Distance(x + 0.5, y + 0.5) / softness, 0, 1);
                var i = (y * Width + x) * 4;
                for (var c = 0; c < 4; c++)
                    px[i + c] *= keep;
            }
        }
    }

    /// <summary>Source-over blend of a straight-alpha colour at a coverage.</summary>
    public void Blend(int x, int y, Rgba c, double coverage)
    {
        var a = (float)(c.A * coverage);
        if (a <= 0)
            return;
        var i = (y * Width + x) * 4;
        var keep = 1 - a;
        px[i] = c.R * a + px[i] * keep;
        px[i + 1] = c.G * a + px[i + 1] * keep;
        px[i + 2] = c.B * a + px[i + 2] * keep;
        px[i + 3] = a + px[i + 3] * keep;
    }

    public Rgba Get(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var a = px[i + 3];
        return a <= 0 ? Rgba.Transparent : new(px[i] / a, px[i + 1] / a, px[i + 2] / a, a);
    }

    /// <summary>Scales every pixel's opacity, e.g. to make a whole texture see-through.</summary>
    public void MultiplyAlpha(float k)
    {
        for (var i = 0; i < px.Length; i++)
            px[i] *= k;
    }

    /// <summary>Draws another picture with its centre at (cx, cy), scaled and turned clockwise.</summary>
    public void Draw(Canvas src, double cx, double cy, double scale = 1, double degrees = 0, float alpha = 1)
    {
        var r = degrees * Math.PI / 180;
        double c = Math.Cos(r), s = Math.Sin(r);
        var half = Math.Sqrt(src.Width * src.Width + src.Height * src.Height) * scale / 2 + 2;
        int x0 = Math.Max(0, (int)(cx - half)), x1 = Math.Min(Width - 1, (int)(cx + half));
        int y0 = Math.Max(0, (int)(cy - half)), y1 = Math.Min(Height - 1, (int)(cy + half));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                double dx = x + 0.5 - cx, dy = y + 0.5 - cy;
                var u = (dx * c + dy * s) / scale + src.Width / 2.0;
                var v = (-dx * s + dy * c) / scale + src.Height / 2.0;
                var sample = src.Sample(u, v, scale < 0.75 ? 1 / scale : 1);
                if (sample.A > 0)
                    Blend(x, y, sample, alpha);
            }
        }
    }

    /// <summary>
    /// Bilinear sample in pixel units; when shrinking a lot, averages a small box so the
    /// result does not sparkle.
    /// </summary>
    Rgba Sample(double u, double v, double footprint)
    {
        var taps = Math.Clamp((int)Math.Ceiling(footprint), 1, 4);
        float r = 0, g = 0, b = 0, a = 0;
        for (var j = 0; j < taps; j++)
        {
            for (var i = 0; i < taps; i++)
            {
                var su = u + ((i + 0.5) / taps - 0.5) * footprint - 0.5;
                var sv = v + ((j + 0.5) / taps - 0.5) * footprint - 0.5;
                int ix = (int)Math.Floor(su), iy = (int)Math.Floor(sv);
                float fx = (float)(su - ix), fy = (float)(sv - iy);
                for (var k = 0; k < 4; k++)
                {
                    int qx = ix + (k & 1), qy = iy + (k >> 1);
                    if (qx < 0 || qy < 0 || qx >= Width || qy >= Height)
                        continue;
                    var w = ((k & 1) == 1 ? fx : 1 - fx) * ((k >> 1) == 1 ? fy : 1 - fy);
                    var o = (qy * Width + qx) * 4;
                    r += px[o] * w;
                    g += px[o + 1] * w;
                    b += px[o + 2] * w;
                    a += px[o + 3] * w;
                }
            }
        }
        var n = taps * taps;
        a /= n;
        return a <= 0 ? Rgba.Transparent : new(r / n / a, g / n / a, b / n / a, Math.Min(a, 1));
    }

    public Canvas FlipX()
    {
        var o = new Canvas(Width, Height);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                Array.Copy(px, (y * Width + x) * 4, o.px, (y * Width + Width - 1 - x) * 4, 4);
        return o;
    }

    public Canvas Copy()
    {
        var o = new Canvas(Width, Height);
        Array.Copy(px, o.px, px.Length);
        return o;
    }

    /// <summary>8-bit straight RGBA rows, as PNG stores them.</summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < px.Length; i += 4)
        {
            var a = Math.Clamp(px[i + 3], 0, 1);
            bytes[i + 3] = (byte)Math.Round(a * 255);
            if (bytes[i + 3] == 0)
                continue;
            for (var c = 0; c < 3; c++)
                bytes[i + c] = (byte)Math.Round(Math.Clamp(px[i + c] / a, 0, 1) * 255);
        }
        return bytes;
    }
}
