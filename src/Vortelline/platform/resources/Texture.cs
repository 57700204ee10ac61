namespace Vortelline.Platform;

/// <summary>A picture resource. Its pixels reach the graphics card only when something draws it.</summary>
public sealed class Texture
{
    private Texture(string path, string file, int width, int height)
    {
        Path = path;
        File = file;
        Width = width;
        Height = height;
    }

    public string Path { get; }

    public string File { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Reads the size from the PNG header; a file that is not a PNG is refused.</summary>
    internal static Texture? FromFile(string path, string file)
    {
        try
        {
            using FileStream stream = System.IO.File.OpenRead(file);
            Span<byte> header = stackalloc byte[24];
            if (stream.Read(header) < 24 || header[1] != 'P' || header[2] != 'N' || header[3] != 'G')
            {
                Log.Error($"Picture \"{path}\" is not a PNG file.");
                return null;
            }
            int width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[16..]);
            int height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[20..]);
            return new Texture(path, file, width, height);
        }
        catch (IOException e)
        {
            Log.Error($"Picture \"{path}\" cannot be read: {e.Message}");
            return null;
        }
    }

    public override string ToString() => Path;
}
