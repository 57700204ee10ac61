using System.Collections;
using System.Text;

namespace Vortelline.Persistence;

/// <summary>
/// A typed key-value container with its own binary encoding, which is also the save file's format.
/// Entries keep the order in which their keys were first added.
/// </summary>
public class SaveData : IEnumerable<KeyValuePair<string, SaveValue>>
{
    private const int FormatVersion = 1;
    private const int HeaderSize = 20;

    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly OrderedDictionary<string, SaveValue> dictionaryData = new(StringComparer.Ordinal);

    public SaveData Add(string key, int value) => Put(key, value);

    public SaveData Add(string key, float value) => Put(key, value);

    /// <summary>A null string stores an empty value.</summary>
    public SaveData Add(string key, string? value) => Put(key, value);

    /// <summary>The array is kept by reference. A null array stores an empty value.</summary>
    public SaveData Add(string key, byte[]? value) => Put(key, value);

    /// <summary>Kept in memory only: the encoding has no place for it.</summary>
    public SaveData Add(string key, ulong value) => Put(key, value);

    public SaveData AddGeneric<T>(string key, T value) => Put(key, value);

    /// <summary>Adds every entry of <paramref name="other"/> in its order; on equal keys the other's value wins.</summary>
    public SaveData Add(SaveData other)
    {
        foreach (var (key, value) in other.dictionaryData)
            dictionaryData[key] = value;
        return this;
    }

    /// <summary>
    /// The value under <paramref name="key"/>: the default of <typeparamref name="T"/> when the key is absent,
    /// an <see cref="InvalidCastException"/> when the value has another kind, null for an empty string or array,
    /// a <see cref="NullReferenceException"/> for an empty value read as a number.
    /// </summary>
    public T GetValue<T>(string key)
    {
        if (!dictionaryData.TryGetValue(key, out SaveValue value))
            return default!;
        if (value.Value is null)
        {
            if (default(T) is null)
                return default!;
            throw new NullReferenceException($"the value of '{key}' is empty");
        }
        return (T)value.Value;
    }

    /// <summary>The stored value under <paramref name="key"/>, of whatever kind, without a cast that can fail.</summary>
    public bool TryGetValue(string key, out SaveValue value) => dictionaryData.TryGetValue(key, out value);

    /// <summary>Every value stored with the kind <typeparamref name="T"/>, in entry order.</summary>
    public List<T> GetCustomList<T>()
    {
        var list = new List<T>();
        foreach (SaveValue value in dictionaryData.Values)
        {
            if (value.Value is T typed)
                list.Add(typed);
        }
        return list;
    }

    public bool ContainsKey(string key) => dictionaryData.ContainsKey(key);

    public void Remove(string key) => dictionaryData.Remove(key);

    public void Clear() => dictionaryData.Clear();

    public void RemoveAll() => Clear();

    public IEnumerator<KeyValuePair<string, SaveValue>> GetEnumerator() => dictionaryData.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Appends the encoding: the version 1, the counts of integer, byte-array, string and float entries,
    /// then those four groups of records. Other kinds and empty values are left out.
    /// </summary>
    public void Write(BinaryWriter writer)
    {
        var ints = new List<KeyValuePair<string, int>>();
        var arrays = new List<KeyValuePair<string, byte[]>>();
        var strings = new List<KeyValuePair<string, string>>();
        var floats = new List<KeyValuePair<string, float>>();
        foreach (var (key, value) in dictionaryData)
        {
            switch (value.Value)
            {
                case int i: ints.Add(new(key, i)); break;
                case byte[] b: arrays.Add(new(key, b)); break;
                case string s: strings.Add(new(key, s)); break;
                case float f: floats.Add(new(key, f)); break;
            }
        }

        writer.Write(FormatVersion);
        writer.Write(ints.Count);
        writer.Write(arrays.Count);
        writer.Write(strings.Count);
        writer.Write(floats.Count);
        foreach (var (key, i) in ints)
        {
            WriteKey(writer, key);
            writer.Write(i);
        }
        foreach (var (key, b) in arrays)
        {
            WriteKey(writer, key);
            writer.Write(b.Length);
            writer.Write(b);
        }
        foreach (var (key, s) in strings)
        {
            WriteKey(writer, key);
            WriteText(writer, s);
        }
        foreach (var (key, f) in floats)
        {
            WriteKey(writer, key);
            writer.Write(f);
        }
    }

    /// <summary>
    /// Reads the groups of records that follow the format version (the caller has read and skipped it) and adds
    /// them to this container. Data that ends early fails with an <see cref="EndOfStreamException"/>, a negative
    /// length with an <see cref="ArgumentException"/>; entries read before the failure stay.
    /// </summary>
    public void Read(BinaryReader reader)
    {
        int ints = reader.ReadInt32();
        int arrays = reader.ReadInt32();
        int strings = reader.ReadInt32();
        int floats = reader.ReadInt32();
        for (int n = 0; n < ints; n++)
        {
            string key = ReadKey(reader);
            Add(key, reader.ReadInt32());
        }
        for (int n = 0; n < arrays; n++)
        {
            string key = ReadKey(reader);
            Add(key, ReadBytes(reader));
        }
        for (int n = 0; n < strings; n++)
        {
            string key = ReadKey(reader);
            Add(key, utf8.GetString(ReadBytes(reader)));
        }
        for (int n = 0; n < floats; n++)
        {
            string key = ReadKey(reader);
            Add(key, reader.ReadSingle());
        }
    }

    /// <summary>The exact number of bytes <see cref="Write"/> produces.</summary>
    public int GetSize()
    {
        int size = HeaderSize;
        foreach (var (key, value) in dictionaryData)
        {
            int valueSize = value.Value switch
            {
                int or float => 4,
                byte[] b => 4 + b.Length,
                string s => 4 + utf8.GetByteCount(s),
                _ => -1,
            };
            if (valueSize >= 0)
                size = checked(size + 4 + utf8.GetByteCount(key) + valueSize);
        }
        return size;
    }

    private SaveData Put(string key, object? value)
    {
        dictionaryData[key] = new SaveValue(value);
        return this;
    }

    private static void WriteKey(BinaryWriter writer, string key) => WriteText(writer, key);

    private static string ReadKey(BinaryReader reader) => utf8.GetString(ReadBytes(reader));

    private static void WriteText(BinaryWriter writer, string text)
    {
        byte[] bytes = utf8.GetBytes(text);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    /// <summary>A length-prefixed run of bytes. A length beyond the end of the data fails before anything is allocated.</summary>
    private static byte[] ReadBytes(BinaryReader reader)
    {
        int length = reader.ReadInt32();
        if (length < 0)
            throw new ArgumentException($"negative length {length} in a saved record");
        Stream stream = reader.BaseStream;
        if (stream.CanSeek && length > stream.Length - stream.Position)
            throw new EndOfStreamException($"a saved record of {length} bytes runs past the end of the data");
        byte[] bytes = reader.ReadBytes(length);
        if (bytes.Length < length)
            throw new EndOfStreamException($"a saved record of {length} bytes runs past the end of the data");
        return bytes;
    }
}
