using System.Text;

namespace Vortelline.Persistence;

/// <summary>
/// The named save files in the game's data folder. A file that cannot be read is moved aside before anything
/// can write over it, and a write that fails leaves the previous file as it was; neither stops the game.
/// </summary>
public sealed class SaveFolder
{
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // Names whose last write failed: a run of failures is logged once.
    private readonly HashSet<string> failing = new();

    // Names whose unreadable file could not be moved aside: writing would destroy it.
    private readonly HashSet<string> guarded = new();

    // What each file held when it was loaded, so a copy kept later is the file as the player had it.
    private readonly Dictionary<string, byte[]> loaded = new();

    // Names of which a copy has been kept in this run: one copy tells all that is to know.
    private readonly HashSet<string> copied = new();

    /// <summary>Where the file <paramref name="fileName"/> lives: <c>&lt;data folder&gt;/Vortelline/&lt;fileName&gt;.dat</c>.</summary>
    public static string PathOf(string fileName) => Path.Combine(DataFolder.GameFolder, fileName + ".dat");

    /// <summary>The encoding of <paramref name="data"/>, exactly <see cref="SaveData.GetSize"/> bytes.</summary>
    public static byte[] Encode(SaveData data)
    {
        var buffer = new byte[data.GetSize()];
        using var writer = new BinaryWriter(new MemoryStream(buffer, writable: true), utf8);
        data.Write(writer);
        return buffer;
    }

    /// <summary>Decodes a whole file: the format version, whose value is ignored, then the records.</summary>
    public static SaveData Decode(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), utf8);
        reader.ReadInt32();
        var data = new SaveData();
        data.Read(reader);
        return data;
    }

    /// <summary>The file's content, or null when there is no file or it cannot be read (then it is kept aside).</summary>
    public SaveData? Load(string fileName)
    {
        string path = PathOf(fileName);
        byte[] bytes;
        try
        {
            Directory.CreateDirectory(DataFolder.GameFolder);
            AtomicFile.DeleteStaleTemps(path);
            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot read the save file {path}: {e.Message}; starting from defaults");
            if (File.Exists(path)) KeepAside(fileName, path);
            return null;
        }
        try
        {
            SaveData data = Decode(bytes);
            loaded[fileName] = bytes;
            return data;
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentException)
        {
            Log.Error($"the save file {path} is damaged ({e.Message}); starting from defaults");
            KeepAside(fileName, path);
            return null;
        }
    }

    /// <summary>Replaces the file with the encoding of <paramref name="data"/>; on failure the old file stays and play goes on.</summary>
    public void Save(string fileName, SaveData data)
    {
        string path = PathOf(fileName);
        if (guarded.Contains(fileName))
        {
            if (failing.Add(fileName))
                Log.Error($"not saving over {path}: it could not be read nor moved aside");
            return;
        }
        try
        {
            Directory.CreateDirectory(DataFolder.GameFolder);
            AtomicFile.Write(path, Encode(data));
            if (failing.Remove(fileName))
                Log.Info($"saved {path} again");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failing.Add(fileName))
                Log.Error($"cannot save {path}: {e.Message}; the previous save is kept");
        }
    }

    /// <summary>
    /// Keeps a copy of the file as it was loaded beside it, under a damaged-file name no earlier copy has, before a
    /// repaired store is saved over it. Once a run: the copy's path, or null when it was kept before, there was
    /// no file, or the copy failed (that is logged here).
    /// </summary>
    public string? KeepCopy(string fileName)
    {
        if (!copied.Add(fileName) || !loaded.TryGetValue(fileName, out byte[]? bytes)) return null;
        string path = PathOf(fileName);
        string aside = FreeAsideName(path);
        try
        {
            using (var copy = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                copy.Write(bytes);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot keep a copy of the save file {path} ({e.Message})");
            return null;
        }
    }

    private static string FreeAsideName(string path)
    {
        string aside = path + ".damaged";
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{path}.damaged.{n}";
        return aside;
    }

    private void KeepAside(string fileName, string path)
    {
        string aside = FreeAsideName(path);
        try
        {
            File.Move(path, aside);
            Log.Info($"kept the damaged save file as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            guarded.Add(fileName);
            Log.Error($"cannot move the damaged save file {path} aside ({e.Message}); it will not be saved over");
        }
    }
}
