/*
 * Checks that a won play is written to disk, found again by a new run, replaced only by a better
 * one, and ignored when its file is damaged. One test plays a real winning script from start to
 * result; the others build records with Play and hand them to BestPlays.Offer, then read the
 * outcome with BestPlays.Load. A GameRun is started before BestPlays is used, and the made-up
 * plays belong to story 0, round 3.
 */
namespace Vortelline.Tests.Play;

/// <summary>Each round's best play is kept beside the save: it survives a restart, and a damaged file costs one log line.</summary>
public class BestPlayTests
{
    private static readonly Vector2 screen = new(1280, 720);

    [Fact]
    public void AWonPlay_IsKept_AndReadBackAfterARestart()
    {
        // Declared outside the block because both must outlive the first run, which is disposed
        // before the restart.
        string kept, replays;
        using (var first = GameRun.Start(0, 1, input: WinningShots.WinterRound1, seed: 1, screen: screen))
        {
            first.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, WinningShots.WinterRound1ResultFrame + 10);
            first.Frames(2);
            kept = Session.Current.LastPlay!.ToText();
            // The file must hold exactly the text of the play in memory.
            Assert.Equal(kept, File.ReadAllText(BestPlays.FileOf(0, 1)));
            replays = CopyAside(BestPlays.Folder);
        }

        // The files are put in place before the new run boots, as they would be for a player who
        // starts the game again.
        using var restarted = GameRun.Start(0, 0, beforeBoot: data => CopyInto(replays, Path.Combine(data, "Vortelline", BestPlays.FolderName)));
        Directory.Delete(replays, recursive: true);
        PlayRecord? best = BestPlays.Load(0, 1);

        Assert.NotNull(best);
        Assert.Equal(kept, best.ToText());
        Assert.Equal((true, 2), (best.Won, best.Carrots));
    }

    /// <summary>
    /// Each row is measured against a kept play of 2 carrots and 2 bunnies. The columns after the
    /// name are won, carrots, bunnies and whether the offer replaces it.
    /// </summary>
    public static TheoryData<string, bool, int, int, bool> Offers() => new()
    {
        { "more carrots", true, 3, 3, true },
        { "as many carrots with fewer bunnies", true, 2, 1, true },
        { "as many carrots with more bunnies", true, 2, 3, false },
        { "as many carrots and bunnies", true, 2, 2, false },
        { "fewer carrots with fewer bunnies", true, 1, 1, false },
        { "a lost play", false, 3, 1, false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void APlay_ReplacesTheKeptOne_OnlyWithMoreCarrotsThenFewerBunnies(string name, bool won, int carrots, int bunnies, bool replaces)
    {
        using var run = GameRun.Start(0, 0);
        BestPlays.Offer(Play(true, 2, 2, 700));

        BestPlays.Offer(Play(won, carrots, bunnies, 900));

        // The frame count serves as a label: 700 marks the play kept first and 900 the one offered
        // after it.
        Assert.True((BestPlays.Load(0, 3)!.Frames == 900) == replaces, name);
    }

    /// <summary>
    /// Rows built from Play spoil one thing in a text that is otherwise complete, so the named
    /// damage alone must cause the refusal. The last row is one byte past the limit, since # takes
    /// a single byte in UTF-8.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles() => new()
    {
        { "cut in its header", "# story 0 round 3, se" },
        { "no play line", "# story 0 round 3, seed 0, 1280x720\n10 down 5 5\n" },
        { "a bad event", Play(true, 2, 2, 700).ToText() + "12 fly 3 4\n" },
        { "another round's play", Play(true, 2, 2, 700).ToText().Replace("round 3,", "round 4,") },
        { "a count past the carrots", Play(true, 2, 2, 700).ToText().Replace("2 carrots", "9 carrots") },
        { "bytes that are no text", "\u0000\u00ff\u0001" },
        { "longer than a replay may be", new string('#', PlayRecord.MaxBytes + 1) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedReplay_IsIgnoredWithOneLogLine_AndTheNextWonPlayReplacesIt(string name, string content)
    {
        using var run = GameRun.Start(0, 0);
        Directory.CreateDirectory(BestPlays.Folder);
        File.WriteAllText(BestPlays.FileOf(0, 3), content);
        using var log = new LogCapture();

        Assert.Null(BestPlays.Load(0, 3));
        Assert.True(log.Lines.Count(l => l.Contains("is ignored")) == 1, $"{name}: {string.Join(" | ", log.Lines)}");
        // 1 carrot with 3 bunnies would lose to the 2 and 2 that several damaged files still
        // state, so its being kept shows that a damaged file doesn't count as a rival.
        BestPlays.Offer(Play(true, 1, 3, 800));
        Assert.Equal(800, BestPlays.Load(0, 3)?.Frames);
    }

    /// <summary>
    /// Callers vary only what the comparison and the labels need; story and round stay fixed to
    /// match FileOf(0, 3).
    /// </summary>
    private static PlayRecord Play(bool won, int carrots, int bunnies, int frames)
    {
        var play = new PlayRecord { Story = 0, Round = 3, Seed = 5, Width = 1280, Height = 720, Won = won, Carrots = carrots, BunniesUsed = bunnies, Frames = frames };
        play.Events.Add(new InputEvent(40, InputEventKind.Down, new Vector2(398.01f, 339.69f)));
        play.Events.Add(new InputEvent(54, InputEventKind.Up, new Vector2(398.01f, 339.69f)));
        return play;
    }

    private static string CopyAside(string folder)
    {
        string copy = Directory.CreateTempSubdirectory("vortelline-replays-").FullName;
        CopyInto(folder, copy);
        return copy;
    }

    private static void CopyInto(string from, string to)
    {
        // The target may not exist yet in a fresh data folder. Only files directly in the source
        // are copied, not subfolders.
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }
}
