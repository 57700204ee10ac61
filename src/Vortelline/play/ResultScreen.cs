using Vortelline.Persistence;

namespace Vortelline.Play;

/// <summary>
/// Decides when a round is over, once the scene has calmed down, and shows the win or lost panel; a win stores
/// the round's best carrot count and pays a bonus for every carrot beyond the previous best.
/// </summary>
public partial class ResultScreen : Behaviour
{
    public const int BONUS_COINS_CARROT_1 = 3;
    public const int BONUS_COINS_CARROT_2 = 5;
    public const int BONUS_COINS_CARROT_3 = 10;

    /// <summary>Frames from the confirmed end to the result panel.</summary>
    public const int RESULT_DELAY = 150;

    /// <summary>Seconds of stillness that confirm the end.</summary>
    public const float CALM_TIME = 1.5f;

    /// <summary>The last round of a story, which has no next round.</summary>
    public const int LAST_ROUND = 29;

    /// <summary>The lost panel's failure sound plays only to a player who can afford an extra bunny.</summary>
    public const int FEW_COINS = 99;

    public GameObject? lostTV;
    public GameObject? lostTablet;
    public GameObject? winTV;
    public GameObject? winTablet;
    public GameObject? carrot0;
    public GameObject? carrot1;
    public GameObject? carrot2;
    public GameObject? bonusCoin;
    public float endCounter;
    public int resultScreenCounter;
    public int rsCounter = -1;
    public int carrotCount;
    public int oldCarrotCount;

    // Leaving the scene destroys the balance's object along with this one, so the payment on leaving needs it at hand.
    private CloudVariables? wallet;

    // Set while the carrot presentation holds the buttons.
    private bool holdingInput;

    public override void Start() => wallet = CloudVariables.InScene;

    public override void Update()
    {
        // A round that could not be loaded has no foxes, but nothing has been won; nor in one whose physics stopped.
        if (GameInit.pause || GameInit.levelUnavailable || Physics.Halted) return;
        if (GameInit.gs == GameState.Play && CountFoxes() <= 0) GameInit.gs = GameState.End;
        if (GameInit.gs == GameState.End && CheckEnd() && rsCounter == -1)
        {
            rsCounter = 0;
            Log.Info("!zacinam pocitat");
        }
        if (rsCounter >= 0)
        {
            rsCounter++;
            if (rsCounter == RESULT_DELAY) GameInit.gs = GameState.ResultScreen;
        }
        if (GameInit.gs != GameState.ResultScreen) return;
        resultScreenCounter++;
        if (resultScreenCounter == 1) ShowPanel();
        if (winTV == null || !winTV.ActiveSelf) return;
        PresentCarrots();
    }

    public override void OnDestroy()
    {
        PayOutstanding();
        // A hold left over from an unfinished presentation would block every button of the next scene.
        if (holdingInput) PlayGamesScript.cancelInput = false;
    }

    public static int CountFoxes() => GameInit.items.Count(i => i.Mat is >= 276 and <= 278 && IsActive(i));

    public static int CountBunnies() => GameInit.bunnies.Count(b => b.Mat is >= 154 and <= 158 && IsActive(b));

    /// <summary>Carrots collected in this play: their scene objects are gone.</summary>
    public static int CarrotCount() => GameInit.items.Count(i => i.Mat == ItemPlacement.CarrotMat && i.GO != null && !i.GO.ActiveSelf);

    /// <summary>Has the scene calmed down? With no fox left calm time counts twice a frame.</summary>
    public bool CheckEnd()
    {
        float dt = Platform.Time.DeltaTime;
        if (CountFoxes() >= 1)
        {
            if (CountBunnies() > 1) return false;
        }
        else endCounter += dt;
        if (GameCameraTV.bodZaujmu.celkovavaha != 0f) endCounter = 0f;
        else
        {
            endCounter += dt;
            if (endCounter > CALM_TIME) return true;
        }
        foreach (OItem item in GameInit.items)
        {
            if (item.Mat == ItemPlacement.CarrotMat || item.Sstatic || !IsActive(item)) continue;
            RigidBody? body = item.Body;
            if (body != null && !body.IsSleeping) return false;
        }
        return true;
    }

    /// <summary>An extra bunny was bought on the lost panel: play goes on and the end is looked for afresh.</summary>
    public void Resume()
    {
        GameInit.gs = GameState.Play;
        lostTV?.SetActive(false);
        lostTablet?.SetActive(false);
        endCounter = 0f;
        resultScreenCounter = 0;
        rsCounter = -1;
    }

    private static bool IsActive(OItemBase record) => record.GO != null && record.GO.ActiveSelf;
}
