/*
 * Writes a 44-byte header and then the samples, replacing any file at the path; the sizes come
 * from the sample count before anything is written.
 */
using System.Text;

namespace Vortelline.SoundGen.Output;

/// <summary>Canonical RIFF/WAVE, 16-bit PCM, mono.</summary>
public static class WavWriter
{
    public static void Write(string path, double[] samples, int rate)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // Bytes that follow this field: 4 for WAVE, 24 for the fmt chunk, 8 for the data header,
        // then the samples.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (double s in samples)
        {
            w.Write(ToPcm(s));
        }
    }

    /// <summary>
    /// Clamping comes first, so 1.5 gives 32767 instead of overflowing the cast.
    /// </summary>
    public static short ToPcm(double sample) => (short)Math.Round(Math.Clamp(sample, -1.0, 1.0) * 32767.0);
}
