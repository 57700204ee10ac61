/*
 * Checks which scores and achievements PostProgress sends, using services that record the calls.
 * The constructor builds a fresh session with an empty carrot record and a linked PlayGamesScript;
 * each test fills in what it needs and calls PostProgress directly.
 */
namespace Vortelline.Tests.CloudSync;

/// <summary>What the rankings get from the carrot record.</summary>
public class ProgressPostTests
{
    private readonly RecordingServices services = new();
    private readonly Session session;
    private readonly PlayGamesScript link;
    private readonly Engine engine;

    public ProgressPostTests()
    {
        TestSession.Reset();
        engine = TestSession.NewEngine();
        session = TestSession.Fresh(engine);
        session.Services = services;
        var holder = new GameObject("PlayGamesScript");
        link = holder.AddComponent<PlayGamesScript>();
        engine.Scene.Add(holder);
        for (int s = 0; s < VortelSave.Stories; s++)
        {
            // Marks the round as not won; such rounds add nothing to either score.
            for (int r = 0; r < VortelSave.Rounds; r++) session.Carrots[s, r] = -1;
        }
    }

    [Fact]
    public void EveryAreaWon_AndEveryAreaWithAllCarrots_UnlocksItsAchievementOnce()
    {
        // Without this flag PostProgress sends nothing, as the other test shows.
        session.MenuStarted = true;
        for (int r = 0; r < VortelSave.Rounds; r++)
        {
            session.Carrots[0, r] = 2;
            session.Carrots[2, r] = 3;
        }
        // A single won round in the second area counts towards the scores but earns no
        // achievement.
        session.Carrots[1, 0] = 3;

        link.PostProgress();
        // The repeated call must add neither an unlock nor a score to the lists below.
        link.PostProgress();

        Assert.Equal(["area1-won", "area3-won", "area3-carrots"], services.Unlocked);
        // 30 rounds with 2 carrots, 30 with 3 and one more with 3 make 153 carrots over 61 won
        // rounds.
        Assert.Equal([(PlayGamesScript.CarrotsBoard, 60 + 90 + 3L), (PlayGamesScript.RoundsBoard, 61L)], services.Posted);
    }

    [Fact]
    public void BeforeTheCarrotRecordIsRead_NothingIsPosted()
    {
        link.PostProgress();

        Assert.Empty(services.Posted);
        Assert.Empty(services.Unlocked);
    }
}
