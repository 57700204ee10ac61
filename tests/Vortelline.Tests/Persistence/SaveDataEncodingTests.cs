/*
 * Pins down the binary form of SaveData and how the container behaves in memory. A file is a
 * version, four counts and then the records, grouped as integers, byte arrays, strings and floats;
 * each record is a key with its byte length, followed by the value. Write emits the version
 * itself, but Read expects a reader already past it, which is why the helpers at the end go
 * through ReaderAfterVersion. Fixed vectors check exact bytes, random containers check size and
 * round trip, and the remaining tests cover broken input and the rules for keys and kinds.
 */
using Vortelline.Persistence;

namespace Vortelline.Tests.Persistence;

public class SaveDataEncodingTests
{
    /// <summary>
    /// The five leading numbers are the version and the counts of integers, byte arrays, strings
    /// and floats. Text lengths count UTF-8 bytes, not characters: \"kľúč\" is 1 + 2 + 2 + 2 = 7
    /// and \"čaj€\" is 2 + 1 + 1 + 3 = 7. Unsigned, long and null values are left out of both the
    /// records and the counts, whereas an empty string or array is written with length 0.
    /// </summary>
    public static TheoryData<string, Func<SaveData>, byte[]> Vectors => new()
    {
        { "empty", () => new SaveData(), Bytes.Hex("01000000 00000000 00000000 00000000 00000000") },
        {
            "one integer",
            () => new SaveData().Add("music", 1),
            Bytes.Hex("01000000 01000000 00000000 00000000 00000000 05000000 6D75736963 01000000")
        },
        {
            "integer group before string group",
            () => new SaveData().Add("s", "x").Add("i", 7),
            Bytes.Of(1, 1, 0, 1, 0, 1, "i", 7, 1, "s", 1, "x")
        },
        {
            "groups in order integer, bytes, string, float",
            () => new SaveData().Add("f", 1.5f).Add("s", "t").Add("b", new byte[] { 9, 8 }).Add("i", -2),
            Bytes.Of(1, 1, 1, 1, 1, 1, "i", -2, 1, "b", 2, new byte[] { 9, 8 }, 1, "s", 1, "t", 1, "f", 1.5f)
        },
        {
            "UTF-8 byte counts of key and string",
            () => new SaveData().Add("kľúč", "čaj€"),
            Bytes.Of(1, 0, 0, 1, 0, 7, "kľúč", 7, "čaj€")
        },
        {
            "entries in the order keys were first added; replacing keeps the place",
            () => new SaveData().Add("b", 1).Add("a", 2).Add("b", 3),
            Bytes.Of(1, 2, 0, 0, 0, 1, "b", 3, 1, "a", 2)
        },
        { "empty key", () => new SaveData().Add("", 4), Bytes.Of(1, 1, 0, 0, 0, 0, 4) },
        {
            "unsigned and empty values are not written",
            () => new SaveData().Add("u", 5UL).Add("s", (string?)null).Add("b", (byte[]?)null).AddGeneric("l", 6L).Add("i", 1),
            Bytes.Of(1, 1, 0, 0, 0, 1, "i", 1)
        },
        { "empty string and empty array are written", () => new SaveData().Add("b", []).Add("s", ""), Bytes.Of(1, 0, 1, 1, 0, 1, "b", 0, 1, "s", 0) },
    };

    [Theory]
    [MemberData(nameof(Vectors))]
    public void Write_ProducesTheEncoding_AndGetSizeItsLength(string name, Func<SaveData> build, byte[] expected)
    {
        SaveData data = build();

        byte[] written = Write(data);

        Assert.True(expected.AsSpan().SequenceEqual(written), $"{name}: {Convert.ToHexString(written)}");
        // GetSize has to skip the same unwritten values as Write, or the two lengths drift apart.
        Assert.Equal(expected.Length, data.GetSize());
    }

    [Fact]
    public void ValuesThatAreNotWritten_AreGoneAfterWriteAndRead()
    {
        var data = new SaveData().Add("u", 5UL).Add("s", (string?)null).Add("i", 1);
        // Both keys exist in memory, even the one holding null; only the encoding leaves them out.
        Assert.True(data.ContainsKey("u"));
        Assert.True(data.ContainsKey("s"));

        SaveData back = Read(Write(data));

        Assert.False(back.ContainsKey("u"));
        Assert.False(back.ContainsKey("s"));
        Assert.Equal(1, back.GetValue<int>("i"));
    }

    [Fact]
    public void Read_KeyInTwoGroups_KeepsTheLaterGroup()
    {
        // The key \"a\" stands in the integer group with 7 and in the string group with \"x\".
        // Strings are read after integers, so the string replaces the number and one entry
        // remains.
        byte[] bytes = Bytes.Of(1, 1, 0, 1, 0, 1, "a", 7, 1, "a", 1, "x");

        SaveData data = Read(bytes);

        Assert.Equal("x", data.GetValue<string>("a"));
        Assert.Single(data);
    }

    [Fact]
    public void Read_AddsToWhatTheContainerHolds_AndIgnoresBytesAfterTheLastGroup()
    {
        var data = new SaveData().Add("kept", 1).Add("a", 2);
        // The two extra bytes follow the last counted record; the counts alone decide where
        // reading stops.
        byte[] bytes = [.. Bytes.Of(1, 1, 0, 0, 0, 1, "a", 9), 0xFF, 0xFF];

        data.Read(ReaderAfterVersion(bytes));

        Assert.Equal(1, data.GetValue<int>("kept"));
        Assert.Equal(9, data.GetValue<int>("a"));
    }

    [Fact]
    public void Read_InvalidUtf8_DecodesToReplacementCharacter()
    {
        SaveData data = Read(Bytes.Of(1, 0, 0, 1, 0, 1, "k", 2, new byte[] { 0x61, 0xFF }));

        // The valid 0x61 is kept as \"a\" and only the stray 0xFF becomes U+FFFD; no exception is
        // thrown.
        Assert.Equal("a\uFFFD", data.GetValue<string>("k"));
    }

    [Fact]
    public void AddSaveData_OtherWinsOnEqualKeys_NewKeysFollowInItsOrder()
    {
        var mine = new SaveData().Add("a", 1).Add("b", 2);
        var other = new SaveData().Add("c", 3).Add("a", "other");

        SaveData result = mine.Add(other);

        Assert.Same(mine, result);
        Assert.Equal("other", mine.GetValue<string>("a"));
        // The replaced \"a\" keeps its first place although it comes second in the other
        // container; the new \"c\" goes to the end.
        Assert.Equal(["a", "b", "c"], mine.Select(e => e.Key));
    }

    [Fact]
    public void GetValue_FollowsTheKindOfTheStoredValue()
    {
        var data = new SaveData().Add("s", "x").Add("i", 3).Add("f", 3f).Add("none", (string?)null);

        // An absent key gives the default of the requested type, but a present one must have
        // exactly that type: the integer 3 is not converted to a float. A stored null fits a
        // string or an array, while asking for an int fails because there is nothing to unbox.
        Assert.Equal(0, data.GetValue<int>("absent"));
        Assert.Null(data.GetValue<string>("absent"));
        Assert.Throws<InvalidCastException>(() => data.GetValue<int>("s"));
        Assert.Throws<InvalidCastException>(() => data.GetValue<float>("i"));
        Assert.Throws<InvalidCastException>(() => data.GetValue<int>("f"));
        Assert.Null(data.GetValue<string>("none"));
        Assert.Null(data.GetValue<byte[]>("none"));
        Assert.Throws<NullReferenceException>(() => data.GetValue<int>("none"));
    }

    [Fact]
    public void ByteArrays_AreKeptByReference()
    {
        byte[] bytes = [1, 2];
        var data = new SaveData().Add("b", bytes);

        // Changing the caller's array afterwards changes the stored value too, so whoever adds an
        // array must not reuse it as a buffer.
        bytes[0] = 42;

        Assert.Equal(42, data.GetValue<byte[]>("b")[0]);
    }

    [Fact]
    public void GetCustomList_HoldsTheValuesOfOneKindInOrder()
    {
        var data = new SaveData().Add("a", 1).Add("b", "x").Add("c", 2).Add("d", 2f);

        Assert.Equal([1, 2], data.GetCustomList<int>());
        Assert.Equal(["x"], data.GetCustomList<string>());
    }

    [Fact]
    public void RemoveAndClear()
    {
        var data = new SaveData().Add("a", 1).Add("b", 2);

        data.Remove("a");
        // Removing a key that is not there has no effect and does not throw.
        data.Remove("absent");
        Assert.Equal(["b"], data.Select(e => e.Key));

        data.RemoveAll();
        Assert.Empty(data);
    }

    [Fact]
    public void NullKey_IsAnArgumentError()
    {
        var data = new SaveData();

        Assert.Throws<ArgumentNullException>(() => data.Add(null!, 1));
        Assert.Throws<ArgumentNullException>(() => data.ContainsKey(null!));
        Assert.Throws<ArgumentNullException>(() => data.Remove(null!));
    }

    [Fact]
    public void GetSizeMatchesWrite_AndTheEncodingReadsBack_OverRandomContainers()
    {
        // The fixed seed repeats the same 2000 containers in each run on the same runtime, so a
        // failure can be reproduced.
        var random = new Random(20261223);
        for (int n = 0; n < 2000; n++)
        {
            SaveData data = RandomContainer(random);

            byte[] written = Write(data);
            Assert.Equal(written.Length, data.GetSize());

            // Reading back gives the same encoding: every written entry survives with its kind and value.
            Assert.Equal(written, Write(Read(written)));
        }
    }

    /// <summary>
    /// Each row makes one length negative, that of a key, a byte array or a string, and the counts
    /// ahead of it lead the reader to it.
    /// </summary>
    public static TheoryData<byte[]> NegativeLengths => new()
    {
        Bytes.Of(1, 1, 0, 0, 0, -1), // key
        Bytes.Of(1, 0, 1, 0, 0, 1, "b", -5), // byte array
        Bytes.Of(1, 0, 0, 1, 0, 1, "s", int.MinValue), // string
    };

    [Theory]
    [MemberData(nameof(NegativeLengths))]
    public void Read_NegativeLength_IsAnArgumentError(byte[] bytes)
    {
        // ThrowsAny also accepts types derived from ArgumentException, so the three kinds of
        // length need not fail with the same one.
        Assert.ThrowsAny<ArgumentException>(() => Read(bytes));
    }

    [Fact]
    public void Read_DataEndingAnywhereEarly_IsAnEndOfDataError_AndKeepsWhatWasRead()
    {
        byte[] full = Write(new SaveData().Add("i", 1).Add("b", new byte[] { 1, 2, 3 }).Add("s", "text").Add("f", 2f));

        // Length 4 leaves just the version, which ReaderAfterVersion consumes; every longer cut
        // ends in a count or a record.
        for (int length = 4; length < full.Length; length++)
        {
            var data = new SaveData();
            Assert.Throws<EndOfStreamException>(() => data.Read(ReaderAfterVersion(full[..length])));
            // The float record comes last and takes 4 + 1 + 4 = 9 bytes. A cut within those 9
            // bytes leaves the string before it complete, so it must be in the container despite
            // the exception.
            if (length >= full.Length - 9)
                Assert.Equal("text", data.GetValue<string>("s"));
        }
    }

    [Fact]
    public void Read_LengthFarBeyondTheData_FailsWithoutAllocatingIt()
    {
        // The array claims int.MaxValue bytes, but only three small integers follow.
        byte[] bytes = Bytes.Of(1, 0, 1, 0, 0, 1, "b", int.MaxValue, 1, 2, 3);

        Assert.Throws<EndOfStreamException>(() => Read(bytes));
    }

    [Fact]
    public void Read_NonPositiveCounts_ReadNoRecords()
    {
        // The counts are -3, 0, int.MinValue and -1, so no group has a record and the final number
        // stays unread.
        SaveData data = Read(Bytes.Of(1, -3, 0, int.MinValue, -1, 0x7A7A7A7A));

        Assert.Empty(data);
    }

    private static byte[] Write(SaveData data)
    {
        var stream = new MemoryStream();
        // Disposing the writer flushes it and closes the stream; ToArray still works on a closed
        // MemoryStream.
        using (var writer = new BinaryWriter(stream))
            data.Write(writer);
        return stream.ToArray();
    }

    private static BinaryReader ReaderAfterVersion(byte[] bytes)
    {
        var reader = new BinaryReader(new MemoryStream(bytes));
        // Moves past the four version bytes, which SaveData.Read does not consume.
        reader.ReadInt32();
        return reader;
    }

    private static SaveData Read(byte[] bytes)
    {
        var data = new SaveData();
        data.Read(ReaderAfterVersion(bytes));
        return data;
    }

    /// <summary>
    /// Makes up to 11 entries. A key drawn twice replaces the earlier value, perhaps with another
    /// kind, and the kinds that are not written are mixed in so that GetSize has to leave them out.
    /// </summary>
    private static SaveData RandomContainer(Random random)
    {
        var data = new SaveData();
        int entries = random.Next(12);
        for (int e = 0; e < entries; e++)
        {
            string key = RandomText(random, lonelySurrogates: false);
            switch (random.Next(7))
            {
                case 0: data.Add(key, random.Next(int.MinValue, int.MaxValue)); break;
                case 1: data.Add(key, (float)(random.NextDouble() * 1e6 - 5e5)); break;
                case 2: data.Add(key, RandomText(random, lonelySurrogates: true)); break;
                // About one array in three is empty, because RandomBytes makes at least one byte.
                case 3: data.Add(key, random.Next(3) == 0 ? [] : RandomBytes(random)); break;
                case 4: data.Add(key, (ulong)random.NextInt64()); break;
                case 5: data.Add(key, random.Next(2) == 0 ? (string?)null : null); break;
                default: data.Add(key, (byte[]?)null); break;
            }
        }
        return data;
    }

    private static byte[] RandomBytes(Random random)
    {
        var bytes = new byte[random.Next(1, 300)];
        random.NextBytes(bytes);
        return bytes;
    }

    // ASCII, two- and three-byte characters, a four-byte pair and, in values only, a lone surrogate
    // (written as the replacement character, so its byte count still has to agree).
    private static string RandomText(Random random, bool lonelySurrogates)
    {
        string[] pieces = lonelySurrogates ? ["a", "Z", "ľ", "€", "🐇", "\uD800", " "] : ["a", "Z", "ľ", "€", "🐇", " "];
        // Counts pieces, from 0 to 9, so empty keys and empty strings occur as well.
        int length = random.Next(10);
        return string.Concat(Enumerable.Range(0, length).Select(_ => pieces[random.Next(pieces.Length)]));
    }
}
