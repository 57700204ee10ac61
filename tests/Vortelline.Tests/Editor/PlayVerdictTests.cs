/*
 * Checks the editor's play test, which plays an offered round in child processes and reports the
 * result as text. Offer starts the work, Await blocks until Running is false, and the tests then
 * read the final Text. A round that cannot be played starts no work and gets its reason as the
 * text.
 */
namespace Vortelline.Tests.Editor;

public class PlayVerdictTests
{
    /// <summary>
    /// Both the progress text and the finished verdict begin with this, so the prefix alone does
    /// not show that the work is done.
    /// </summary>
    private const string Running = "Play test (" + PlayVerdict.Budget + "): ";

    // A fox a blue bunny reaches from the launcher, with a carrot on the way.
    private static EditorModel Winnable()
    {
        EditorModel model = EditorModel.Fresh(0);
        model.ChoosePiece(new EditorPiece(EditorPieceKind.Fox, FoxSize: 40));
        model.Place(520f, 20f);
        model.ChoosePiece(new EditorPiece(EditorPieceKind.Carrot));
        model.Place(480f, 120f);
        return model;
    }

    // A wait for the children, not a measure of their speed.
    private static void Await(PlayVerdict verdict) => SpinWait.SpinUntil(() => !verdict.Running, TimeSpan.FromMinutes(4));

    [Fact]
    public void ARoundOfTheEditor_IsPlayedInChildProcesses_ToTheSearchesWin_TheModelsRate_AndTheAccidents()
    {
        var verdict = new PlayVerdict();
        EditorModel model = Winnable();
        verdict.Offer(model.ToBytes(), model.Story);
        Assert.StartsWith(Running, verdict.Text);
        Assert.Contains(" plays (", verdict.Text);

        Await(verdict);

        Assert.Matches(@"^Play test \(small search, 20 noisy plays\): won with 1 of 1 bunny and [01] carrots?\nplayer model wins \d+ of 20, \d+ with every carrot; accidental wins: \d+ of \d+ first shots$", verdict.Text);
    }

    [Fact]
    public void ANewerRound_EndsTheVerdictOfTheOlder_AndARoundThatCannotBePlayedGetsNone()
    {
        var verdict = new PlayVerdict();
        EditorModel model = Winnable();
        verdict.Offer(model.ToBytes(), model.Story);
        // The second offer does not wait for the first. Only the newer round has two bunnies, so
        // the verdict below cannot be the older one's.
        model.AddBunny(BunnyType.Blue);
        verdict.Offer(model.ToBytes(), model.Story);

        Await(verdict);
        Assert.StartsWith(Running + "won with 1 of 2 bunnies", verdict.Text);

        model.ChoosePiece(new EditorPiece(EditorPieceKind.Fox, FoxSize: 40));
        // A second fox on the first one's spot makes the round unplayable, so Running is false
        // straight after Offer, with no wait.
        model.Place(520f, 20f);
        verdict.Offer(model.ToBytes(), model.Story);
        Assert.False(verdict.Running);
        Assert.StartsWith("Play test: waits for a round that can be played (item ", verdict.Text);
    }
}
