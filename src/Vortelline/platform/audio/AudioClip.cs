namespace Vortelline.Platform;

/// <summary>A sound or music resource; its length is read from the file so every backend agrees on it.</summary>
public sealed class AudioClip
{
    private AudioClip(string path, string file, float length)
    {
        Path = path;
        File = file;
        Length = length;
    }

    public string Path { get; }

    /// <summary>The last part of the path, as what is playing is reported.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public string File { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    internal static AudioClip? FromFile(string path, string file)
    {
        try
        {
            float length = file.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) ? WavLength(file) : 0f;
            return new AudioClip(path, file, length);
        }
        catch (IOException e)
        {
            Log.Error($"Sound \"{path}\" cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Length of a PCM WAV file from its fmt and data chunks.</summary>
    private static float WavLength(string file)
    {
        using var reader = new BinaryReader(System.IO.File.OpenRead(file));
        if (reader.BaseStream.Length < 12) return 0f;
        reader.ReadBytes(12);
        int byteRate = 0;
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            string id = new string(reader.ReadChars(4));
            int size = reader.ReadInt32();
            long next = reader.BaseStream.Position + size + (size & 1);
            if (id == "fmt " && size >= 12)
            {
                reader.ReadBytes(8);
                byteRate = reader.ReadInt32();
            }
            else if (id == "data")
            {
                return byteRate > 0 ? size / (float)byteRate : 0f;
            }
            if (size < 0 || next > reader.BaseStream.Length) break;
            reader.BaseStream.Position = next;
        }
        return 0f;
    }

    public override string ToString() => Path;
}
