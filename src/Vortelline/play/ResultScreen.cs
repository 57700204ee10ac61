using Vortelline.Persistence;

namespace Vortelline.Play;

/// <summary>
/// Decides when a round is over, once the scene has calmed down, and shows the win or lost panel; a win stores
/// the round's best carrot count and pays a bonus for every carrot beyond the previous best.
/// </summary>
public partial class ResultScreen : Behaviour
{
    public const int BonusCoinsCarrot1 = 3;
    public const int BonusCoinsCarrot2 = 5;
    public const int BonusCoinsCarrot3 = 10;

    /// <summary>Frames from the confirmed end to the result panel.</summary>
    public const int ResultDelay = 150;

    /// <summary>Seconds of stillness that confirm the end.</summary>
    public const float CalmTime = 1.5f;

    /// <summary>The last round of a story, which has no next round.</summary>
    public const int LastRound = 29;

    /// <summary>The lost panel's failure sound plays only to a player who can afford an extra bunny.</summary>
    public const int FewCoins = 99;

    public GameObject? LostTV;
    public GameObject? LostTablet;
    public GameObject? WinTV;
    public GameObject? WinTablet;
    public GameObject? Carrot0;
    public GameObject? Carrot1;
    public GameObject? Carrot2;
    public GameObject? BonusCoin;

    /// <summary>Seconds of calm counted towards the end.</summary>
    public float EndCounter;

    /// <summary>Frames since the result panel came up.</summary>
    public int ResultScreenCounter;

    /// <summary>Frames since the end was confirmed; −1 before.</summary>
    public int ResultDelayCounter = -1;

    public int CarrotCount;
    public int OldCarrotCount;

    // Set while the carrot presentation holds the buttons.
    private bool holdingInput;

    private Round? round;

    public override void Start()
    {
        round = Round.InScene();
    }

    public override void Update()
    {
        Round? round = this.round ??= Round.InScene();
        // A round that could not be loaded has no foxes, but nothing has been won; nor in one whose physics stopped.
        if (round == null || round.Paused || round.LevelUnavailable || Physics.Halted) return;
        if (round.Phase == GameState.Play && round.FoxesLeft <= 0) round.Phase = GameState.End;
        if (round.Phase == GameState.End && CheckEnd() && ResultDelayCounter == -1)
        {
            ResultDelayCounter = 0;
            Log.Info("The round is calm; the result follows.");
        }
        if (ResultDelayCounter >= 0)
        {
            ResultDelayCounter++;
            if (ResultDelayCounter == ResultDelay) round.Phase = GameState.ResultScreen;
        }
        if (round.Phase != GameState.ResultScreen) return;
        ResultScreenCounter++;
        if (ResultScreenCounter == 1) ShowPanel(round);
        if (WinTV == null || !WinTV.ActiveSelf) return;
        PresentCarrots();
    }

    public override void OnDestroy()
    {
        ShowOutstanding();
        // A hold left over from an unfinished presentation would block every button of the next scene.
        if (holdingInput) Session.Current.OverlayBlocksInput = false;
    }

    public static int CountBunnies(Round round) => round.Bunnies.Count(b => BunnyKinds.ByCode(b.Mat) != null && IsActive(b));

    /// <summary>Has the scene calmed down? With no fox left calm time counts twice a frame.</summary>
    public bool CheckEnd()
    {
        Round? round = this.round ??= Round.InScene();
        if (round == null) return false;
        float dt = Time.DeltaTime;
        if (round.FoxesLeft >= 1)
        {
            if (CountBunnies(round) > 1) return false;
        }
        else EndCounter += dt;
        if (round.PointOfInterest.TotalWeight != 0f) EndCounter = 0f;
        else
        {
            EndCounter += dt;
            if (EndCounter > CalmTime) return true;
        }
        foreach (OItem item in round.Items)
        {
            if (item.Mat == LevelMaterial.Carrot || item.IsStatic || !IsActive(item)) continue;
            RigidBody? body = item.Body;
            if (body != null && !body.IsSleeping) return false;
        }
        return true;
    }

    /// <summary>An extra bunny was bought on the lost panel: play goes on and the end is looked for afresh.</summary>
    public void Resume()
    {
        round?.ResumeAfterResult();
        LostTV?.SetActive(false);
        LostTablet?.SetActive(false);
        EndCounter = 0f;
        ResultScreenCounter = 0;
        ResultDelayCounter = -1;
    }

    private static bool IsActive(OItemBase record) => record.GO != null && record.GO.ActiveSelf;
}
