/*
 * Decodes a PNG into RGBA bytes, four per pixel, row by row from the top. Read walks the chunks,
 * joins and inflates the compressed data, and has Unfilter undo the row filters, with Paeth as the
 * predictor for one of them. Pixel and DistinctColours then work on the finished array.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vortelline.Tests.Support;

/// <summary>Reads the 8-bit RGB and RGBA PNG files the game writes, enough to look at their pixels.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public (byte r, byte g, byte b) Pixel(int x, int y)
    {
        int at = (y * Width + x) * 4;
        return (Rgba[at], Rgba[at + 1], Rgba[at + 2]);
    }

    /// <summary>How many different colours the picture holds, counted on a coarse grid.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < Height; y += 4)
        {
            for (int x = 0; x < Width; x += 4)
            {
                (byte r, byte g, byte b) = Pixel(x, y);
                // Five bits of each channel are kept, so shades within the same step of 8 count as
                // one: red 0 to 7 gives 0, red 8 gives 1024.
                seen.Add((r >> 3) << 10 | (g >> 3) << 5 | (b >> 3));
            }
        }
        return seen.Count;
    }

    public static PngImage Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // Chunks begin after the 8-byte signature.
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            ReadOnlySpan<byte> data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new NotSupportedException("only 8-bit, non-interlaced pictures");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"colour type {data[9]}") };
            }
            else if (type == "IDAT") idat.Write(data);
            // The 12 covers the length, type and checksum around the data: a 13-byte IHDR at 8
            // puts the next chunk at 33.
            at += 12 + length;
        }
        // The IDAT chunks form one zlib stream, so they are joined before inflating, and the
        // stream is rewound to be read from its start.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var rows = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            // Every raw row has one filter byte ahead of its pixels. Two RGB pixels make a stride
            // of 6, so rows start at 0, 7 and 14.
            byte filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                // The neighbours to the left, above and above left come from rows already decoded,
                // so the order of the loops matters. Outside the picture they count as 0.
                int a = x >= channels ? rows[y * stride + x - channels] : 0;
                int b = y > 0 ? rows[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? rows[(y - 1) * stride + x - channels] : 0;
                int v = raw[y * (stride + 1) + 1 + x];
                // The cast keeps the low 8 bits, as the filters need: 200 + 100 becomes 44.
                rows[y * stride + x] = (byte)(filter switch
                {
                    0 => v,
                    1 => v + a,
                    2 => v + b,
                    3 => v + (a + b) / 2,
                    4 => v + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                });
            }
        }
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            for (int k = 0; k < 3; k++) rgba[i * 4 + k] = rows[i * channels + k];
            // RGB pictures have no alpha and become opaque.
            rgba[i * 4 + 3] = channels == 4 ? rows[i * channels + 3] : (byte)255;
        }
        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 12 the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
