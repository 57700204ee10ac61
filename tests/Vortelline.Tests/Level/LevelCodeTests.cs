/*
 * Checks share codes in both directions: a shipped level encoded and decoded must come back
 * unchanged, and a bad code must give null and a one-line reason. Codes starting with VL1 carry
 * the level alone, while VL2 codes put an area in front of it. Shipped and Deflated also serve the
 * fuzz test, which builds its damaged codes from the same levels.
 */
using System.IO.Compression;

namespace Vortelline.Tests.Level;

/// <summary>A round's share code gives back its very file, fits in a chat message, and a bad one is one clear line.</summary>
public class LevelCodeTests
{
    /// <summary>A chat message holds a few thousand characters; a shipped round's code stays far below.</summary>
    private const int ChatMessageLength = 1000;

    /// <summary>
    /// Reads the level from the resources folder beside the test binaries, so a round missing there
    /// throws here instead of failing an assert.
    /// </summary>
    public static byte[] Shipped(int story, int round) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", LevelFile.ResourcePath(story, round) + ".bytes"));

    [Theory]
    [MemberData(nameof(ShippedRoundTests.ShippedRounds), MemberType = typeof(ShippedRoundTests))]
    public void AShippedRound_ComesBackByteForByte_FromACodeThatFitsAChatMessage(int story, int round)
    {
        byte[] level = Shipped(story, round);

        string code = LevelCode.Encode(level);
        string withArea = LevelCode.Encode(level, story);

        Assert.Equal(level, LevelCode.Decode(code));
        Assert.InRange(code.Length, 1, ChatMessageLength);
        // The alphabet has no plus, slash or equals sign, so a code is one unbroken run of
        // letters, digits, hyphens and underscores after its prefix.
        Assert.Matches("^VL1[A-Za-z0-9_-]+$", code);
        (byte[] shared, int? area) = LevelCode.DecodeRound(withArea);
        Assert.Equal(level, shared);
        Assert.Equal(story, area);
        Assert.InRange(withArea.Length, 1, ChatMessageLength);
        Assert.Matches("^VL2[A-Za-z0-9_-]+$", withArea);
    }

    /// <summary>A code of the first version, made before codes carried an area (a desert round, as it was then).</summary>
    public const string FirstVersionCode = "VL142dgYGBEwkwM6KDBHsoA0qucGRgWODIgqWdAovHrvQPXWyAOwaTpLXAiX-8JnHo5Cer9hVWvKCMDFoCuV9AZxJkiCMHEh7O-C3o4k6YXElak65V2gYUV6XpVKdCrj6EXxhYhGM5KLrjS1XNmQnrPAeNHxRmbvYT1igHtDXAiTy8TUK8Gir2sSCpnMRDSf-DQrJmdYD-nQDG2YCJsDsth6pijQSVzfKhkTgFBcwyYIOIgIAPEB_79_5_AwsAAAK8xuZ4";

    [Fact]
    public void ACodeMadeBeforeCodesHeldAnArea_StillOpens_WithoutOne()
    {
        (byte[] level, int? area) = LevelCode.DecodeRound(FirstVersionCode);

        Assert.Null(area);
        // Encoding the level again must give the same text, so a change in packing or spelling
        // fails here even while old codes still open.
        Assert.Equal(FirstVersionCode, LevelCode.Encode(level));
    }

    [Fact]
    public void ACodeBrokenOverLinesAndWrappedInSpaces_StillOpens()
    {
        byte[] level = Shipped(0, 1);
        string code = LevelCode.Encode(level);

        // Puts a line break, a space with a tab, and outer blanks into the code, as pasting may
        // do; decoding has to drop them inside the text as well as at its ends.
        string pasted = "  " + code[..20] + "\r\n" + code[20..40] + " \t" + code[40..] + "\n";

        Assert.Equal(level, LevelCode.Decode(pasted));
    }

    public static TheoryData<string, string, string> BadCodes()
    {
        byte[] level = Shipped(0, 1);
        string good = LevelCode.Encode(level);
        // Picks a letter that differs from the one being replaced, so the row is certain to hold a
        // changed code.
        char swapped = good[10] == 'A' ? 'B' : 'A';
        var fixedFox = LevelFile.Parse(level);
        int fox = fixedFox.Items.FindIndex(i => i.Mat is LevelMaterial.Fox40 or LevelMaterial.Fox30 or LevelMaterial.Fox20);
        LevelRecord record = fixedFox.Items[fox];
        record.StaticFlag = 1;
        // The record is a value copied out of the list, so the changed flag has no effect until it
        // is stored back.
        fixedFox.Items[fox] = record;
        var crowded = new LevelFile();
        // X repeats every 80 items but Y keeps rising, so no two items share a position: item 80
        // is at (0, 80) and item 0 at (0, 0). The refusal can then be pinned on the count, 401
        // against a limit of 400.
        for (int i = 0; i < LevelCode.MaxItems + 1; i++) crowded.Items.Add(new LevelRecord { Mat = LevelMaterial.Wood, X = i * 50 % 4000, Y = i });
        // Rows built with Wrap carry a matching checksum, so they get past that check and fail at
        // a later one. In the level cut to 100 bytes, the item count takes 4, which is why 96
        // remain.
        return new()
        {
            { "nothing", "", "does not start with \"VL2\" or \"VL1\"" },
            { "a web address", "https://example.org/round", "does not start with \"VL2\" or \"VL1\"" },
            { "a later version's code", "VL3" + good[3..], "from a newer version of the game" },
            { "an area the game has not", LevelCode.Wrap([9, .. Deflated(level)], LevelCode.AreaPrefix), "its area 9 is not one of the game's 6" },
            { "an area and nothing else", LevelCode.Wrap([2], LevelCode.AreaPrefix), "cut short" },
            { "a first code read as one with an area", LevelCode.AreaPrefix + good[3..], "" },
            { "a character no code holds", good[..12] + "*" + good[13..], "a character that is not in a code" },
            { "a mistyped character", good[..10] + swapped + good[11..], "checksum does not match" },
            { "a code cut short", good[..(good.Length / 2)], "checksum does not match" },
            { "only the prefix", "VL1", "cut short" },
            { "a code longer than any round", "VL1" + new string('A', LevelCode.MaxCodeLength), "more than the 16000 a code may be" },
            { "signed bytes that do not unpack", LevelCode.Wrap([0xff, 0xff, 0xff, 0xff, 0xff]), "does not unpack" },
            { "a round that unpacks past the limit", LevelCode.Wrap(Deflated(new byte[LevelCode.MaxLevelBytes + 1])), "more than the 65536 bytes" },
            { "a level file cut short", LevelCode.Wrap(Deflated(level[..100])), "only 96 remain" },
            { "more items than a shared round holds", LevelCode.Encode(crowded.ToBytes()), "401 items" },
            { "a fox that cannot be beaten", LevelCode.Encode(fixedFox.ToBytes()), $"item {fox}: static flag 1" },
        };
    }

    [Theory]
    [MemberData(nameof(BadCodes))]
    public void ABadCode_IsOneLineSayingWhy(string name, string code, string why)
    {
        // The problem comes back beside a null level, not as an exception. The opening sentence is
        // the same for each bad code, and the name only labels a failure.
        byte[]? level = LevelCode.TryDecode(code, out string? problem);

        Assert.Null(level);
        Assert.NotNull(problem);
        Assert.StartsWith("This is not a round code that can be played: ", problem);
        Assert.True(problem.Contains(why, StringComparison.Ordinal), $"{name}: {problem}");
        Assert.DoesNotContain('\n', problem);
    }

    internal static byte[] Deflated(byte[] data)
    {
        using var packed = new MemoryStream();
        // The inner using closes the deflate stream before the bytes are taken, because the last
        // of the compressed data is written on closing; ToArray any earlier could return a cut
        // stream.
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(data);
        return packed.ToArray();
    }
}
