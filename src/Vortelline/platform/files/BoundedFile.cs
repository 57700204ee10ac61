namespace Vortelline.Platform;

/// <summary>
/// Reads a file or stream whole, but never more than a limit: a device that yields bytes forever, a pipe or
/// a huge file is refused after limit + 1 bytes instead of filling memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>The content of <paramref name="path"/>; <see cref="InvalidDataException"/> when it is longer than the limit.</summary>
    public static byte[] ReadAll(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
        return ReadAll(stream, limit);
    }

    public static byte[] ReadAll(Stream stream, int limit)
    {
        var buffer = new byte[Math.Min(limit + 1, 64 * 1024)];
        int length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > limit) throw new InvalidDataException($"it holds more than {limit} bytes");
                Array.Resize(ref buffer, (int)Math.Min((long)limit + 1, buffer.Length * 2L));
            }
            int read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0) break;
            length += read;
        }
        if (length > limit) throw new InvalidDataException($"it holds more than {limit} bytes");
        return buffer[..length];
    }
}
