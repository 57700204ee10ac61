namespace Vortelline.Tests.CloudSync;

/// <summary>Own rounds and what their plays win stay on the computer: the services never hear of them.</summary>
public sealed class OwnRoundsPrivacyTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("vortelline-own-").FullName;

    private string DataDir => Path.Combine(root, "data");

    private string ServicesDir => Path.Combine(root, "services");

    private IGameServices Services(string folder) => GameServices.Local(ServicesDir, folder, ServiceFaults.None);

    public void Dispose() => Directory.Delete(root, recursive: true);

    // Every file the services keep (the cloud's saved games, the leaderboards, the achievements), by path.
    private Dictionary<string, byte[]> ServicesFiles() =>
        Directory.EnumerateFiles(ServicesDir, "*", SearchOption.AllDirectories).ToDictionary(f => Path.GetRelativePath(ServicesDir, f), File.ReadAllBytes);

    // The round the editor's own actions build in its tests: a fox the first shot of the winter's round 1 knocks out, and a carrot.
    private static byte[] OwnRound()
    {
        EditorModel model = EditorModel.Fresh(0);
        model.Select(new EditorSelection(EditorTarget.Construct));
        model.MoveTo(380f, 100f);
        model.ChoosePiece(new EditorPiece(EditorPieceKind.Fox, FoxSize: 40));
        model.Place(520f, 20f);
        model.ChoosePiece(new EditorPiece(EditorPieceKind.Carrot));
        model.Place(480f, 120f);
        return model.ToBytes();
    }

    [Fact]
    public void AnOwnRoundWonWhileSignedIn_ChangesNothingTheServicesKeep()
    {
        using (Computer first = Computer.Boot(DataDir, Services))
        {
            first.ToMainScreen();
            first.SignIn();
            first.Frames(120);
        }
        Dictionary<string, byte[]> before = ServicesFiles();
        Assert.NotEmpty(before);
        byte[] level = OwnRound();

        TestSession.Reset();
        DataFolder.Use(DataDir);
        Assert.Equal("kept", OwnRounds.Save("kept", level, out _));
        var engine = new Engine(true, ScriptedInput.Parse(WinningShots.WinterRound1), 1, new Vector2(1280, 720));
        GameBoot.StartRoundOf(engine.Scene, new Session { Services = Services(DataFolder.GameFolder) }, 0, OwnRounds.RoundNumber, level);
        using (Computer second = Computer.Attach(engine))
        {
            second.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen && PlayGamesScript.IsSignedIn);
            Assert.Equal(1, InScene.Round.CarrotsCollected);
            second.Frames(300);
            // Back at the menu the game posts what it has won and commits its save.
            second.Engine.Scene.LoadScene(GameBoot.MenuScene);
            second.RunUntil(() => Computer.Session.MenuPhase >= MenuInit.MainPhase);
            second.Frames(300);
            second.RunUntil(() => second.Link.Busy == 0);
        }

        Dictionary<string, byte[]> after = ServicesFiles();
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach ((string file, byte[] bytes) in before) Assert.True(bytes.AsSpan().SequenceEqual(after[file]), $"{file} changed");
    }
}
