namespace Vortelline.Level;

/// <summary>
/// Everything one round's code shares: the level's records, the launcher, the phase, the pause, the frame
/// counter, the preview, the camera's point of interest. The level controller creates one a round; behaviours
/// reach it through their scene (<see cref="RoundOwner"/>), records are handed it when they are made.
/// </summary>
public sealed class Round
{
    public Round(Scene scene, int story, int number)
    {
        Scene = scene;
        Story = story;
        Number = number;
        Preview = new TrajectoryPreview(this);
        Trail = new ShotTrail(this);
    }

    /// <summary>The scene the round is played in.</summary>
    public Scene Scene { get; }

    public int Story { get; }

    /// <summary>The round's place in its story, from 0.</summary>
    public int Number { get; }

    /// <summary>Blocks, foxes and carrots in level-file order; an item's <see cref="OItem.Id"/> is its index here.</summary>
    public List<OItem> Items { get; } = new();

    /// <summary>The foxes still in the scene; none left wins the round.</summary>
    public int FoxesLeft
    {
        get
        {
            int left = 0;
            foreach (OItem item in Items)
            {
                if (item.Mat is >= LevelMaterial.Fox40 and <= LevelMaterial.Fox20 && item.GO != null && item.GO.ActiveSelf) left++;
            }
            return left;
        }
    }

    /// <summary>The carrots collected in this play, as their records tell.</summary>
    public int CarrotsCollected
    {
        get
        {
            int collected = 0;
            foreach (OItem item in Items)
            {
                if (item.Collected) collected++;
            }
            return collected;
        }
    }

    /// <summary>The queue in level-file order.</summary>
    public List<OBunny> Bunnies { get; } = new();

    /// <summary>Where the waiting bunnies stand: slot k is the place of order k + 1.</summary>
    public List<Vector2> QueueSlots { get; } = new();

    /// <summary>Where the opening camera move looks, scene units.</summary>
    public Vector2 Construct { get; set; }

    public OBorder Border { get; set; } = new(0f, 0f);

    public OPump? Launcher { get; set; }

    private GameState phase = GameState.Start;

    /// <summary>
    /// The round's phase. Once the result panel is up, only its own buttons lead away from it (a reload, or
    /// <see cref="ResumeAfterResult"/>): a late move such as the queue's hop after the last bunny's first touch
    /// would otherwise set <see cref="GameState.End"/> under the panel and freeze it.
    /// </summary>
    public GameState Phase
    {
        get => phase;
        set
        {
            if (phase == GameState.ResultScreen && value != GameState.ResultScreen)
            {
                Log.Info($"The result panel is up; the move to {value} is refused.");
                return;
            }
            phase = value;
        }
    }

    /// <summary>The lost panel's extra bunny: the one way from the result panel back to play.</summary>
    public void ResumeAfterResult()
    {
        if (phase == GameState.ResultScreen) phase = GameState.Play;
    }

    public bool Paused { get; set; }

    /// <summary>Frames of unpaused play since the round started.</summary>
    public int Frame { get; set; }

    /// <summary>The launcher accepts a new pumping gesture.</summary>
    public bool CanStroke { get; set; }

    /// <summary>An exchange with the pumping bunny is under way; no other may start until its hop lands.</summary>
    public bool ExchangeUnderWay { get; set; }

    /// <summary>The open tutorial page, or null.</summary>
    public GameObject? TutorialPage { get; set; }

    /// <summary>The round's level could not be read; the round shows a message instead of play.</summary>
    public bool LevelUnavailable { get; set; }

    public TrajectoryPreview Preview { get; }

    /// <summary>The path of the last shot.</summary>
    public ShotTrail Trail { get; }

    public PointOfInterest PointOfInterest { get; } = new();

    /// <summary>Every poo bomb that exists.</summary>
    public List<GameObject> Poos { get; } = new();

    /// <summary>Panning mode is on: drags move the camera and the launcher ignores the pointer.</summary>
    public bool Panning { get; set; }

    /// <summary>The round of the running scene, or null outside a level.</summary>
    public static Round? InScene() => Engine.OnThisThread?.Scene.FindObjectOfType<RoundOwner>()?.Round;
}
