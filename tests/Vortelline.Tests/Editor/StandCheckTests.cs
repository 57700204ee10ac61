/*
 * Checks the stand test, which tells whether a round's blocks stay put by comparing their bodies
 * in an early and a late frame. The table of verdicts feeds small JSON states straight to
 * StandCheck.Verdict. The other tests go through Offer with a model's bytes and read Text: one
 * round is refused, the other is played in child processes.
 */
using System.Text.Json;

namespace Vortelline.Tests.Editor;

public class StandCheckTests
{
    /// <summary>
    /// The JsonDocument is not disposed here because the returned element reads from it and is used
    /// by the caller.
    /// </summary>
    private static JsonElement State(string items) => JsonDocument.Parse($"{{\"items\":[{items}]}}").RootElement;

    /// <summary>
    /// Invariant formatting keeps the decimal point a dot under every culture; a decimal comma
    /// would break the JSON.
    /// </summary>
    private static string Item(int id, float x, float y, bool active = true, bool isStatic = false, int mat = LevelMaterial.Wood) =>
        FormattableString.Invariant($"{{\"id\":{id},\"mat\":{mat},\"sstatic\":{(isStatic ? "true" : "false")},\"active\":{(active ? "true" : "false")},\"bodyX\":{x},\"bodyY\":{y}}}");

    /// <summary>
    /// Each row holds the early frame, the late frame and the verdict. A move of 0.01 still stands,
    /// one of 0.2 does not. A body that is no longer active or has dropped to -2 counts as fallen,
    /// and its way down is left out of the move, hence "moves 0".
    /// </summary>
    public static TheoryData<string, string, string> Verdicts => new()
    {
        { Item(0, 5f, 0.5f), Item(0, 5.01f, 0.5f), "Stands (moves 0.01, 0 fell)." },
        { Item(0, 5f, 0.5f), Item(0, 5.2f, 0.5f), "Does not stand: moves 0.2, 0 fell." },
        { Item(0, 5f, 0.5f), Item(0, 5f, 0.5f, active: false), "Does not stand: moves 0, 1 fell." },
        { Item(0, 5f, 0.5f), Item(0, 5f, -2f), "Does not stand: moves 0, 1 fell." },
        // Fixed rock and carrots are not watched, and a block already gone at the first frame is no fall.
        { Item(0, 5f, 0.5f, isStatic: true) + "," + Item(1, 6f, 1f, mat: LevelMaterial.Carrot) + "," + Item(2, 7f, 1f, active: false),
          Item(0, 9f, 0.5f, isStatic: true) + "," + Item(1, 9f, 1f, mat: LevelMaterial.Carrot), "Stands (moves 0, 0 fell)." },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void TheVerdict_ComparesTheWatchedBodiesOfTheTwoFrames(string early, string late, string verdict)
    {
        Assert.Equal(verdict, StandCheck.Verdict(State(early), State(late)));
    }

    [Fact]
    public void ARoundThatCannotBePlayed_IsNotPlayed_AndTheLineSaysWhy()
    {
        EditorModel model = EditorModel.Fresh(0);
        model.Place(400f, 20f);
        model.Place(400f, 20f);
        var check = new StandCheck();

        check.Offer(model.ToBytes(), model.Story);

        Assert.Equal("Stand test: waits for a round that can be played (item 1: its position (400, 20) lies inside item 0).", check.Text);
    }

    [Fact]
    public void ARoundOfTheEditor_IsPlayedInChildProcesses_ToAVerdict()
    {
        EditorModel model = EditorModel.Fresh(0);
        model.Place(400f, 20f);
        var check = new StandCheck();
        check.Offer(model.ToBytes(), model.Story);
        // The text says running as soon as Offer returns, so the wait below cannot end early on a
        // text from before the offer.
        Assert.StartsWith("Stand test: running", check.Text);

        // A wait for the children, not a measure of their speed.
        SpinWait.SpinUntil(() => !check.Text.StartsWith("Stand test: running", StringComparison.Ordinal), TimeSpan.FromMinutes(2));
        Assert.Equal("Stands (moves 0, 0 fell).", check.Text);
    }
}
