/*
 * Checks the round editor's model by running actions on it and reading back its file, its bytes or
 * its undo state. Each test starts from its own EditorModel.Fresh(0), so none depends on another's
 * edits. The first test goes furthest: it saves the round it built, plays it with scripted shots
 * and passes its bytes through the level code. Saving needs a data folder, so that call runs
 * inside OwnRoundsInTempFolder.
 */
namespace Vortelline.Tests.Editor;

public class EditorModelTests
{
    private static EditorPiece Wood40 => new(EditorPieceKind.Block, LevelMaterial.Wood, BlockShape.Box40x40);

    private static EditorPiece Fox40 => new(EditorPieceKind.Fox, FoxSize: 40);

    [Fact]
    public void ARoundBuiltByTheEditorsActions_IsWonByAScriptedShot_WithoutCoins_AndItsCodeGivesTheSameFile()
    {
        EditorModel model = EditorModel.Fresh(0);
        model.Select(new EditorSelection(EditorTarget.Construct));
        model.MoveTo(380f, 100f);
        model.ChoosePiece(Fox40);
        model.Place(300f, 20f);
        // Place leaves the new piece selected, so this moves the fox just placed. Snapping turns
        // (523, 22) into (520, 20), which the check on item 0 below expects.
        model.MoveTo(523f, 22f);
        model.ChoosePiece(Wood40);
        model.Place(600f, 20f);
        // Undo takes back the block at 600 and Delete the one placed at 700, so only the fox and
        // the carrot are left: the two items counted below.
        model.Undo();
        model.Place(700f, 20f);
        model.Delete();
        model.ChoosePiece(new EditorPiece(EditorPieceKind.Carrot));
        model.Place(480f, 120f);
        // The temporary folder is gone once this returns, so the play below takes its round from
        // the model's bytes and not from the saved file.
        string? name = OwnRoundsInTempFolder(() => OwnRounds.Save("winnable", model.ToBytes(), out _));
        Assert.Equal("winnable", name);

        byte[] saved = model.ToBytes();
        Assert.Equal(2, model.File.Items.Count);
        Assert.Equal(new Vector2(520f, 20f), new Vector2(model.File.Items[0].X, model.File.Items[0].Y));
        using (var run = GameRun.Start(0, OwnRounds.RoundNumber, saved, WinningShots.WinterRound1, seed: 1, screen: new Vector2(1280, 720)))
        {
            int coins = Coin.GetCoins();
            run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, 1500);
            Assert.Equal(0, InScene.Round.FoxesLeft);
            Assert.Equal(1, InScene.Round.CarrotsCollected);
            run.Frames(300);
            // An own round pays no carrot coins, or one easy round won again and again would.
            Assert.Equal(coins, Coin.GetCoins());
        }
        Assert.Equal(saved, LevelCode.Decode(LevelCode.Encode(saved)));
    }

    [Fact]
    public void UndoAndRedo_WalkTheHistoryBothWays_AndANewActionForgetsWhatWasUndone()
    {
        EditorModel model = EditorModel.Fresh(0);
        byte[] fresh = model.ToBytes();
        model.ChoosePiece(Wood40);
        model.Place(400f, 20f);
        byte[] placed = model.ToBytes();
        model.MoveTo(500f, 20f);
        // With continuing set, this move joins the one before it as a single history step: the
        // first Undo below goes back past both, to the bytes taken after Place.
        model.MoveTo(510f, 20f, continuing: true);

        model.Undo();
        Assert.Equal(placed, model.ToBytes());
        model.Undo();
        Assert.Equal(fresh, model.ToBytes());
        Assert.False(model.CanUndo);
        model.Redo();
        Assert.Equal(placed, model.ToBytes());
        model.Place(800f, 20f);
        Assert.False(model.CanRedo);
    }

    /// <summary>
    /// Each row holds the snap setting, the coordinate given for both X and Y, and the one stored.
    /// Snapping takes the nearest ten, below zero too (-14 gives -10); without it 463.4 still ends
    /// as the whole number 463.
    /// </summary>
    public static TheoryData<bool, float, float> Snapping => new()
    {
        { true, 463f, 460f },
        { true, -14f, -10f },
        { false, 463.4f, 463f },
    };

    [Theory]
    [MemberData(nameof(Snapping))]
    public void PlacedPieces_LandOnTheGrid_UnlessPlacedFreely(bool snap, float x, float expected)
    {
        EditorModel model = EditorModel.Fresh(0);
        model.Snap = snap;
        model.ChoosePiece(Wood40);
        model.Place(x, x);
        Assert.Equal(expected, model.File.Items[^1].X);
        Assert.Equal(expected, model.File.Items[^1].Y);
    }

    [Fact]
    public void Bunnies_JoinTheQueueInOrder_AndTakeTheKindChosen()
    {
        EditorModel model = EditorModel.Fresh(0);
        model.ChoosePiece(new EditorPiece(EditorPieceKind.Bunny, Bunny: BunnyType.Yellow));
        model.Place(900f, 300f);
        LevelRecord last = model.File.Bunnies[^1];
        Assert.Equal(3, model.File.Bunnies.Count);
        Assert.Equal((int)BunnyType.Yellow, last.Type);
        // The queue runs to the left: a later bunny stands at a smaller X than the one before it.
        Assert.True(last.X < model.File.Bunnies[^2].X);
        model.NextBunnyKind();
        Assert.Equal((int)BunnyType.Blue, model.File.Bunnies[^1].Type);
    }

    [Fact]
    public void TheRoundsPoints_AreMovedButNeverDeleted()
    {
        EditorModel model = EditorModel.Fresh(0);
        // A pick needs no exact hit: a point 5 units beside the launcher still gives the launcher.
        model.Select(model.PickAt(model.File.LauncherX + 5f, model.File.LauncherY));
        Assert.Equal(EditorTarget.Launcher, model.Selection?.Target);
        model.MoveTo(-80f, 30f);
        model.Delete();
        Assert.Equal((-80, 30), (model.File.LauncherX, model.File.LauncherY));
        model.Select(new EditorSelection(EditorTarget.BorderEnd));
        model.Nudge(3, 0);
        Assert.Equal(950, model.File.BorderEnd);
    }

    [Fact]
    public void RotatingABlock_StepsAnEighthTurn_AndComesBackToNought()
    {
        EditorModel model = EditorModel.Fresh(0);
        model.ChoosePiece(Wood40);
        model.Place(400f, 20f);
        model.Rotate(4);
        // One step is pi/8, or 22.5 degrees, so four make this quarter turn and the twelve after
        // it complete sixteen, a full turn.
        Assert.Equal(MathF.PI / 2f, model.File.Items[0].Angle, 5);
        model.Rotate(12);
        // Compared without a tolerance: the full turn has to be stored as exactly 0, not as 2 pi
        // or a rounding remainder.
        Assert.Equal(0f, model.File.Items[0].Angle);
    }

    [Fact]
    public void EveryPieceOfThePalette_MakesARecordTheValidatorTakes()
    {
        EditorModel model = EditorModel.Fresh(0);
        for (int i = 0; i < EditorPiece.Palette.Count; i++)
        {
            model.ChoosePiece(EditorPiece.Palette[i]);
            // The whole palette goes into one round, 60 units apart, because the validator refuses
            // a piece that lies inside another.
            model.Place(200f + i * 60f, 200f);
        }
        LevelValidator.Check(LevelFile.Parse(model.ToBytes()));
        Assert.Contains(EditorPiece.Palette, p => p.Kind == EditorPieceKind.Block && p.Fixed);
    }

    /// <summary>
    /// Points the data folder at a new temporary directory for the length of the action and deletes
    /// the directory even when the action throws. Whatever reads or writes the folder has to happen
    /// inside the action.
    /// </summary>
    private static T OwnRoundsInTempFolder<T>(Func<T> action)
    {
        string dir = Directory.CreateTempSubdirectory("vortelline-rounds-").FullName;
        try
        {
            DataFolder.Use(dir);
            return action();
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
