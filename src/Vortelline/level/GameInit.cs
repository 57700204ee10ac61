namespace Vortelline.Level;

/// <summary>
/// The level controller of the scene "Game": creates the round and builds the level when the scene starts and,
/// every frame, handles the pause key, drives the queue and the launcher and clears fallen blocks.
/// </summary>
public partial class GameInit : Behaviour
{
    public const float FallOutHeight = -5.0f;
    public const int CloudCount = 30;

    /// <summary>The template of one background cloud; set in the scene.</summary>
    public GameObject? Cloud;

    private Round? round;

    /// <summary>This scene's round; made on first use, so a behaviour that wakes before the controller still finds it.</summary>
    [NoCopy]
    public Round Round
    {
        get
        {
            if (round != null) return round;
            round = new Round(Scene, Session.Current.Story, Session.Current.Round);
            RoundOwner owner = GameObject.GetComponent<RoundOwner>() ?? GameObject.AddComponent<RoundOwner>();
            owner.Round = round;
            return round;
        }
    }

    public override void Awake() => _ = Round;

    public override void Start()
    {
        if (Cloud != null)
        {
            for (int i = 0; i < CloudCount; i++) Scene.Instantiate(Cloud);
        }
        Round round = Round;
        LoadLevel(round);
        LoadEnvironment(round);
        LoadMusic(round);
        LoadItems(round);
        LoadTutorial(round);
        round.Frame = 0;
        ReplayPlayback.StartRound(GameObject);
    }

    public override void Update()
    {
        Round round = Round;
        if (Physics.Halted && !round.LevelUnavailable) StopRound(round);
        RestartKey.Handle(round, Input);
        // The controls page takes any key as a new binding, the pause key too.
        if (Controls.Pressed(Input, ControlAction.Pause) && !ControlsPage.IsOpen(Scene) && round.Phase != GameState.Tutorial && round.Phase != GameState.ResultScreen)
        {
            Log.Info("pause");
            round.Paused = !round.Paused;
        }
        PinPumper(round);
        if (round.Paused)
        {
            Time.TimeScale = 0f;
            if (round.Launcher != null) round.Launcher.StrokeCounter = 0;
            round.Preview.Shown = false;
            round.Preview.Update();
            return;
        }
        Time.TimeScale = 1f;
        round.Frame++;
        for (int i = 0; i < round.Bunnies.Count; i++) round.Bunnies[i].Update(Input);
        round.Launcher?.Update(Engine);
        round.Trail.Update();
        CleanFloor(round);
    }

    public override void OnDestroy() => Time.TimeScale = 1f;

    // The pumping bunny works the handle: it stays at the pumper spot whatever else moves it.
    private static void PinPumper(Round round)
    {
        if (round.Bunnies.Count == 0 || round.Launcher == null) return;
        GameObject? go = round.Launcher.Pumper()?.GO;
        Vector2 spot = round.Launcher.PumperSpot;
        if (go != null) go.Transform.Position = new Vector3(spot.X, spot.Y, 0f);
    }

    private static void CleanFloor(Round round)
    {
        foreach (OItem item in round.Items)
        {
            if (!item.CanFallOut) continue;
            RigidBody? body = item.Body;
            // A body asleep since the last check is where it was then, and has no speed to keep.
            if (body == null || !body.RestsUnchanged)
            {
                if (body != null && body.Position.Y < FallOutHeight) item.FallOut();
                item.SaveMaxVelocity();
            }
            item.Collisions = 0;
        }
    }
}
