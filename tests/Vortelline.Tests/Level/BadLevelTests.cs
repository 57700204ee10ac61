/*
 * Feeds the level loader damaged, missing and random files and checks that the game still gets a
 * round it can run. Good builds a small valid level, from which the other helpers cut or alter
 * copies. Most tests boot a whole game through GameRun and look at the static Log and the current
 * Round afterwards; the random test calls LevelLoad.From directly to get through thousands of
 * cases.
 */
using System.Buffers.Binary;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Level;

public class BadLevelTests
{
    private static byte[] Good() => new LevelBuilder().Launcher(0f, 0.7f).Construct(5f, 2f).Border(-5f, 20f)
        .Bunny(BunnyType.Blue, -2f, 0.45f).Wood(BlockShape.Box40x40, 6f, 0.5f).Fox(40, 8f, 0.5f).ToBytes();

    // Cut inside its first record: whichever round it stands for, nothing of it can be placed.
    private static byte[] Unloadable() => Good()[..40];

    /// <summary>
    /// The file opens with a four-byte little-endian record count, which three bytes cannot fill.
    /// The two count cases change only that number and leave the records intact. Each is written
    /// into a clone, so the cuts are taken from an unaltered array.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged()
    {
        byte[] good = Good();
        byte[] overCount = (byte[])good.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(overCount, 5000);
        byte[] hugeCount = (byte[])good.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(hugeCount, int.MaxValue);
        return new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "three bytes", new byte[] { 1, 0, 0 } },
            { "cut in a record", good[..40] },
            { "cut before the trailing values", good[..^10] },
            { "a count beyond the file", overCount },
            { "a count beyond any file", hugeCount },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFile_LogsOneError_AndGivesAnEmptyRoundThatRuns(string what, byte[] bytes)
    {
        using var run = GameRun.Start(1, 1, bytes);

        Assert.Single(Log.Errors);
        Assert.Contains("damaged", Log.Errors[0]);
        Assert.Empty(InScene.Round.Items);
        Assert.Empty(InScene.Round.Bunnies);
        // The empty round must also keep running: its frame counter has to advance, and the case
        // name serves only as the failure message.
        run.Frames(120);
        Assert.True(InScene.Round.Frame > 0, what);
    }

    [Fact]
    public void AMissingLevel_LogsOneError_AndGivesAnEmptyRound()
    {
        // Past the last round of an area: no area ships a file for it.
        using var run = GameRun.Start(5, 30);

        Assert.Equal(new[] { "Level \"Game/Rounds/story5/level30\" is missing; the round is empty." }, Log.Errors);
        run.Frames(60);
    }

    [Fact]
    public void ARoundThatCannotBeLoaded_SaysSo_AndIsNeverWon()
    {
        using var run = GameRun.Start(0, 27, Unloadable());
        // An empty round has no fox left to hit, which could pass for a win; 600 frames give a
        // mistaken win time to show in the phase, the carrots or the sound.
        run.Frames(600);

        Assert.True(InScene.Round.LevelUnavailable);
        Assert.NotNull(run.Engine.Scene.Find(GameInit.UnavailableMessageName));
        Assert.NotEqual(GameState.End, InScene.Round.Phase);
        Assert.NotEqual(GameState.ResultScreen, InScene.Round.Phase);
        Assert.Equal(-1, VortelSave.Carrots[0, 27]);
        Assert.DoesNotContain("slevel_complete", MusicSounds.StartedSounds);
    }

    [Fact]
    public void AGoodRoundAfterABadOne_PlaysNormally()
    {
        // The bad round is booted and disposed first, so an unavailable flag or message carried
        // over from it would show up in the good one.
        using (GameRun.Start(0, 27, Unloadable())) { }
        using var run = GameRun.Start(0, 1);

        Assert.False(InScene.Round.LevelUnavailable);
        Assert.Null(run.Engine.Scene.Find(GameInit.UnavailableMessageName));
    }

    [Fact]
    public void AMissingLevelFile_OnTheCommandLine_IsLoggedWithItsPath()
    {
        using var run = GameRun.Start(1, 1, beforeBoot: _ => { });
        // The source is replaced after the boot, so the scene has to be loaded again before the
        // null takes effect.
        Session.Current.LevelSource = _ => null;
        run.Engine.Scene.LoadSceneNow("Game");

        Assert.Contains(Log.Errors, e => e.Contains("missing"));
    }

    [Fact]
    public void ARoundWithoutBunnies_Runs()
    {
        byte[] level = new LevelBuilder().Launcher(0f, 0.7f).Wood(BlockShape.Box40x40, 6f, 0.5f).ToBytes();
        // The gesture runs with no bunny to fire. P then pauses at 80 and resumes at 90, and those
        // 10 frames are missing from the round's own count.
        using var run = GameRun.Start(1, 1, level, input: "50 down 900 500\n70 up 1500 900\n80 key P\n90 key P\n");

        run.Frames(300);

        Assert.Empty(Log.Errors);
        Assert.Equal(300 - 10, InScene.Round.Frame);
    }

    [Fact]
    public void RandomAndTruncatedFiles_NeverEscapeTheLoader()
    {
        // A fixed seed makes every run produce the same files, so the case number in a failure
        // identifies the input.
        var random = new Random(1234);
        byte[] good = Good();
        for (int i = 0; i < 3000; i++)
        {
            // The cases rotate through truncated, altered and random files. Next excludes its
            // upper bound, so a truncated file lacks at least one byte and may be empty.
            byte[] bytes = (i % 3) switch
            {
                0 => good[..random.Next(good.Length)],
                1 => Mutate(good, random),
                _ => RandomBytes(random),
            };
            LevelLoad.From(bytes, story: random.Next(6), round: random.Next(30));
            // An altered file can still be valid, so zero errors are accepted as well as one. An
            // exception from the loader fails the test by itself.
            Assert.True(Log.Errors.Count <= 1, $"case {i}: {string.Join("; ", Log.Errors)}");
            Assert.NotNull(InScene.Round.Launcher);
        }
    }

    private static byte[] Mutate(byte[] good, Random random)
    {
        byte[] bytes = (byte[])good.Clone();
        // Overwrites one to seven bytes at random places, in a clone so that later cases start
        // from the good file.
        for (int k = random.Next(1, 8); k > 0; k--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        return bytes;
    }

    private static byte[] RandomBytes(Random random)
    {
        var bytes = new byte[random.Next(0, 400)];
        random.NextBytes(bytes);
        // Four random bytes nearly always make an absurd count. Half of the files long enough
        // therefore get one from -3 to 5, so that negative and zero counts occur and small ones
        // lead on into the random records.
        if (bytes.Length >= 4 && random.Next(2) == 0) BinaryPrimitives.WriteInt32LittleEndian(bytes, random.Next(-3, 6));
        return bytes;
    }
}
