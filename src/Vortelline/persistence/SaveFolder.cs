using System.Text;

namespace Vortelline.Persistence;

/// <summary>
/// The named save files in the game's data folder. A damaged file is copied aside before anything can write
/// over it, and what can still be read of it is used, completed from the save before it. Each save locks the
/// file against the other copies of the game that share the folder, merges with what they wrote since, keeps
/// the file it replaces as the previous save, and writes; a failed write leaves the old file as it was, and
/// nothing of this stops the game.
/// </summary>
public sealed class SaveFolder
{
    private const string PreviousEnd = ".prev";
    private const string LockEnd = ".lock";

    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>How long a save waits for another copy of the game to finish its own before it saves anyway.</summary>
    internal static TimeSpan LockWait = TimeSpan.FromSeconds(2);

    // Names whose last write failed (and, with the previous-save ending, whose previous save could not be
    // kept): a run of failures is logged once.
    private readonly HashSet<string> failing = new();

    // Names whose damaged file could not be copied aside: writing would destroy it.
    private readonly HashSet<string> guarded = new();

    // What each file held when it was loaded, so a copy kept later is the file as the player had it.
    private readonly Dictionary<string, byte[]> loaded = new();

    // What this copy of the game last read from or wrote to each file: a merge tells by it what this copy changed.
    private readonly Dictionary<string, SaveData> baseline = new();

    // Whether each file, as loaded, held anything of a game played: progress or a balance.
    private readonly Dictionary<string, bool> heldPlay = new();

    // Names whose damage was met in this run: until the next start the previous save stays the one from before
    // it, because the file it would be replaced with holds the damage or a repair that lost something.
    private readonly HashSet<string> damaged = new();

    // The damaged contents kept aside in this run, and where: one copy of each tells all that is to know.
    private readonly List<(byte[] Bytes, string Path)> copies = new();

    /// <summary>Where the file <paramref name="fileName"/> lives: <c>&lt;data folder&gt;/Vortelline/&lt;fileName&gt;.dat</c>.</summary>
    public static string PathOf(string fileName) => Path.Combine(DataFolder.GameFolder, fileName + ".dat");

    /// <summary>The save before the last one, kept beside the file.</summary>
    public static string PreviousPathOf(string fileName) => PathOf(fileName) + PreviousEnd;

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

    /// <summary>
    /// The file's content, or null when there is no file and no previous save, or nothing of it can be read.
    /// A damaged file is kept aside, and what could be read of it is saved at once.
    /// </summary>
    public SaveData? Load(string fileName)
    {
        string path = PathOf(fileName);
        byte[]? bytes;
        try
        {
            Directory.CreateDirectory(DataFolder.GameFolder);
            AtomicFile.DeleteStaleTemps(path);
            bytes = File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot read the save file {path}: {e.Message}; starting from the previous save or defaults");
            if (File.Exists(path)) KeepAside(fileName, path);
            return Loaded(fileName, ReadPrevious(fileName), new SaveData());
        }
        if (bytes == null)
        {
            SaveData? previous = ReadPrevious(fileName);
            if (previous != null) Log.Error($"the save file {path} is missing; starting from the previous save {PreviousPathOf(fileName)}");
            return Loaded(fileName, previous, new SaveData());
        }
        loaded[fileName] = bytes;
        if (SaveSalvage.TryReadWhole(bytes, out SaveData data)) return Loaded(fileName, data, data);
        return Salvage(fileName, path, bytes);
    }

    /// <summary>
    /// Merges <paramref name="data"/> with what other copies of the game saved since this one last read the file,
    /// replaces the file with the result (keeping the file it replaces as the previous save) and leaves the result
    /// in <paramref name="data"/>. On failure the old file stays and play goes on.
    /// </summary>
    public void Save(string fileName, SaveData data)
    {
        string path = PathOf(fileName);
        if (guarded.Contains(fileName))
        {
            if (failing.Add(fileName))
                Log.Error($"not saving over {path}: it could not be read nor kept aside");
            return;
        }
        try
        {
            Directory.CreateDirectory(DataFolder.GameFolder);
            using FileStream? held = FileLock.Take(path + LockEnd, LockWait);
            if (held == null)
                Log.Error($"cannot lock {path + LockEnd} within {LockWait.TotalSeconds:0.#} s; saving without it");
            SaveData? disk = ReadForMerge(fileName, path, out byte[]? goodBytes);
            if (guarded.Contains(fileName)) return;
            SaveData merged = disk == null ? data : SaveMerge.Merge(baseline.GetValueOrDefault(fileName) ?? new SaveData(), data, disk);
            byte[] bytes = Encode(merged);
            bool keepPrevious = goodBytes != null && !damaged.Contains(fileName) && !goodBytes.AsSpan().SequenceEqual(bytes);
            Exception? previousFailure = keepPrevious ? TryWrite(PreviousPathOf(fileName), goodBytes!) : null;
            AtomicFile.Write(path, bytes);
            baseline[fileName] = Copy(merged);
            if (!ReferenceEquals(merged, data))
            {
                data.Clear();
                data.Add(merged);
            }
            if (failing.Remove(fileName))
                Log.Info($"saved {path} again");
            if (previousFailure == null) failing.Remove(fileName + PreviousEnd);
            else if (failing.Add(fileName + PreviousEnd))
                Log.Error($"cannot keep the previous save as {PreviousPathOf(fileName)}: {previousFailure.Message}");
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
        damaged.Add(fileName);
        if (!loaded.TryGetValue(fileName, out byte[]? bytes) || copies.Any(copy => copy.Bytes.AsSpan().SequenceEqual(bytes))) return null;
        return CopyAside(PathOf(fileName), bytes);
    }

    /// <summary>Whether the file, as loaded, held anything of a game played: progress or a balance.</summary>
    public bool HeldPlay(string fileName) => heldPlay.GetValueOrDefault(fileName);

    /// <summary>What the previous save holds, as far as it reads; null when there is none.</summary>
    public SaveData? ReadPrevious(string fileName)
    {
        string path = PreviousPathOf(fileName);
        try
        {
            if (!File.Exists(path)) return null;
            byte[] bytes = File.ReadAllBytes(path);
            return SaveSalvage.TryReadWhole(bytes, out SaveData data) ? data : SaveSalvage.Read(bytes).Data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot read the previous save {path}: {e.Message}");
            return null;
        }
    }

    private SaveData? Loaded(string fileName, SaveData? data, SaveData read)
    {
        baseline[fileName] = Copy(read);
        heldPlay[fileName] = data != null && data.Any(entry => PrefKeys.IsTraceOfPlay(entry.Key));
        return data;
    }

    // Keeps the damaged bytes aside, completes what reads of them from the previous save, and saves the result
    // at once, so that the damage is met once and every later save merges with a sound file.
    private SaveData? Salvage(string fileName, string path, byte[] bytes)
    {
        damaged.Add(fileName);
        (SaveData salvaged, string damage) = SaveSalvage.Read(bytes);
        SaveData? previous = ReadPrevious(fileName);
        SaveData data = previous == null ? salvaged : SaveMerge.WithPrevious(salvaged, previous);
        string? copy = CopyAside(path, bytes);
        string keys = string.Join(", ", salvaged.Select(entry => $"'{entry.Key}'"));
        Log.Error($"the save file {path} is damaged ({damage}){(copy == null ? "" : $"; kept as {copy}")}; read from it: "
            + (keys == "" ? "nothing" : keys) + (previous == null ? "" : $"; the rest from {PreviousPathOf(fileName)}"));
        if (copy == null) guarded.Add(fileName);
        Loaded(fileName, data, salvaged);
        if (copy != null) Save(fileName, data);
        return data.Any() ? data : null;
    }

    // The file as it stands now, for a merge; null when there is none. Its bytes come out only when it reads
    // as it should: a damaged file is never kept as the previous save.
    private SaveData? ReadForMerge(string fileName, string path, out byte[]? goodBytes)
    {
        goodBytes = null;
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot read {path} to merge with it: {e.Message}; saving this copy's game alone");
            return null;
        }
        if (SaveSalvage.TryReadWhole(bytes, out SaveData data))
        {
            goodBytes = bytes;
            return data;
        }
        damaged.Add(fileName);
        bool seen = copies.Any(copy => copy.Bytes.AsSpan().SequenceEqual(bytes));
        (SaveData salvaged, string damage) = SaveSalvage.Read(bytes);
        SaveData? previous = ReadPrevious(fileName);
        if (!seen)
        {
            string? copy = CopyAside(path, bytes);
            if (copy == null)
            {
                guarded.Add(fileName);
                return null;
            }
            Log.Error($"the save file {path} was damaged since it was read ({damage}); kept as {copy}; merging with what reads of it");
        }
        return previous == null ? salvaged : SaveMerge.WithPrevious(salvaged, previous);
    }

    private string? CopyAside(string path, byte[] bytes)
    {
        string aside = FreeAsideName(path);
        try
        {
            using (var copy = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                copy.Write(bytes);
                copy.Flush(flushToDisk: AtomicFile.durable);
            }
            copies.Add((bytes, aside));
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot keep a copy of the save file {path} ({e.Message})");
            return null;
        }
    }

    private static Exception? TryWrite(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e;
        }
    }

    private static SaveData Copy(SaveData data) => new SaveData().Add(data);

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
            Log.Warning($"kept the damaged save file as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            guarded.Add(fileName);
            Log.Error($"cannot move the damaged save file {path} aside ({e.Message}); it will not be saved over");
        }
    }
}
