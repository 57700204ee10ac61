namespace Vortelline.Level;

/// <summary>
/// The level controller of the scene "Game": builds the level when the scene starts and, every frame,
/// handles the pause key, drives the queue and the launcher and clears fallen blocks. Its statics are the
/// shared state of the level that every in-level behaviour reads and writes.
/// </summary>
public partial class GameInit : Behaviour
{
    public const float FallOutHeight = -5.0f;
    public const int CloudCount = 30;

    public static List<OItem> items = new();
    public static List<OBunny> bunnies = new();
    public static List<Vector2> bunniesPositions = new();
    public static Vector2 construct;
    public static OBorder border = new(0f, 0f);
    public static OPump? pump;
    public static GameState gs = GameState.Start;
    public static bool pumperSwap;
    public static bool canStroke;
    public static GameObject? tutorial;
    public static int frame;
    public static bool pause;

    /// <summary>
    /// The round cannot be played: its level could not be read, or its physics failed. It shows a message
    /// instead and never ends, so it is neither won nor lost.
    /// </summary>
    public static bool levelUnavailable;

    /// <summary>The template of one background cloud; set in the scene.</summary>
    public GameObject? cloud;

    public static int Story => MenuInit.menuStory;

    public static int Round => MenuInit.menuRound;

    public override void Start()
    {
        if (cloud != null)
        {
            for (int i = 0; i < CloudCount; i++) SceneManager.Instantiate(cloud);
        }
        pause = false;
        items = new List<OItem>();
        bunnies = new List<OBunny>();
        bunniesPositions = new List<Vector2>();
        PooHandler.poos = new List<GameObject>();
        gs = GameState.Start;
        pumperSwap = false;
        tutorial = null;
        LoadLevel();
        LoadEnvironment();
        LoadMusic();
        LoadItems();
        LoadTutorial();
        frame = 0;
    }

    public override void Update()
    {
        if (Physics.Halted && !levelUnavailable) StopRound();
        if (Input.KeyDown(Key.P) && gs != GameState.Tutorial && gs != GameState.ResultScreen)
        {
            Log.Info("pause");
            pause = !pause;
        }
        PinPumper();
        if (pause)
        {
            Platform.Time.TimeScale = 0f;
            if (pump != null) pump.strokeCounter = 0;
            PumpPrediction.show = false;
            PumpPrediction.Update();
            return;
        }
        Platform.Time.TimeScale = 1f;
        frame++;
        for (int i = 0; i < bunnies.Count; i++) bunnies[i].Update();
        pump?.Update();
        CleanFloor();
    }

    public override void OnDestroy() => Platform.Time.TimeScale = 1f;

    // The pumping bunny works the handle: it stays at the pumper spot whatever else moves it.
    private static void PinPumper()
    {
        if (bunnies.Count == 0) return;
        GameObject? go = bunnies[OPump.GetBunnyPumper()].GO;
        if (go != null) go.Transform.Position = new Vector3(OPump.pumperdef.X, OPump.pumperdef.Y, 0f);
    }

    private static void CleanFloor()
    {
        foreach (OItem item in items)
        {
            if (!item.CanFallOut) continue;
            RigidBody? body = item.Body;
            if (body != null && body.Position.Y < FallOutHeight) item.FallOut();
            item.SaveMaxVelocity();
            item.colls = 0;
        }
    }
}
