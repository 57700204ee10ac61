namespace Vortelline.Play;

/// <summary>The root behaviour of a bunny: waiting in the queue, flight, abilities, rest and death.</summary>
public partial class BunnyHandler : Behaviour, IFallOutHandler
{
    /// <summary>Frames after the first contact at which the queue hops to its new places.</summary>
    public const int NaturalStepFrame = 66;

    /// <summary>Frames after the queue's hops end before the next bunny may be pumped.</summary>
    public const int HandOverFrames = 70;

    /// <summary>Frames from coming to rest to the death burst; the bunny is gone one frame later.</summary>
    public const int DeathFrame = 240;

    public BunnyType Type;
    public GameObject? Body;
    public GameObject? Ear1;
    public GameObject? Ear2;
    public GameObject? AnimatedModel;
    public int Order;

    /// <summary>Frames since the first contact, counting towards the hand-over; −1 before it.</summary>
    public int HandOverCounter = -1;

    public bool Flying;
    public bool FirstTouched;
    public int DeathCounter = -1;
    public bool Live = true;

    /// <summary>Frames until the yellow bunny may drop its next poo bomb.</summary>
    public int PooCooldown;

    /// <summary>Frames since the white bunny's first contact; −1 waiting for it, −2 not a white bunny.</summary>
    public int WhiteSpinCounter = -2;

    /// <summary>The frames the queue's hops need, from the natural step.</summary>
    public int HopFrames;

    [NoCopy] public GameCameraTV? Cam;

    private Round? round;

    // A body that left the simulation before the launch: nothing would ever touch it, so its flight ends at once.
    private bool bodyLost;

    /// <summary>The bunny's record, handed over at placement.</summary>
    public OBunny? Record { get; private set; }

    /// <summary>
    /// Stores the record and hands it to every collider of the bunny that reports contacts, wherever it hangs
    /// (the white bunny's ear colliders sit under the body, so they turn with it).
    /// </summary>
    public void SetRecord(OBunny record)
    {
        Record = record;
        foreach (BunnyColHandler part in GameObject.GetComponentsInChildren<BunnyColHandler>()) part.SetRecord(record);
    }

    /// <summary>Sets the kinematic flag of every direct child's body.</summary>
    public void MakeKinematic(bool k)
    {
        foreach (Transform child in Transform.Children)
        {
            RigidBody? rb = child.GameObject.GetComponent<RigidBody>();
            if (rb != null) rb.IsKinematic = k;
        }
    }

    public override void Start()
    {
        RabbitSwitch(false);
        Cam = Scene.FindObjectOfType<GameCameraTV>();
    }

    public override void Update()
    {
        Round? round = RoundOf();
        if (round == null || round.Paused) return;
        StepHandOver(round);
        StepDeath();
        if (PooCooldown > 0) PooCooldown--;
        StepWhiteSpin();
        StepGrimace(round);
        if (Flying) BunnyKinds.ByType(Type)?.Ability.OnFlightFrame(this);
    }

    /// <summary>
    /// A body of the bunny left the simulation: its flight ends there, which hands the launcher on, and it is dead
    /// from now, going the way of a bunny that came to rest.
    /// </summary>
    public void OnFellOut(RigidBody body)
    {
        bodyLost = true;
        EndFlightWithoutBody();
    }

    /// <summary>True shows the physical parts (after landing); false the animated model (waiting and in flight).</summary>
    public void RabbitSwitch(bool v)
    {
        foreach (GameObject? part in new[] { Body, Ear1, Ear2 })
        {
            MeshRenderer? renderer = part?.GetComponent<MeshRenderer>();
            if (renderer != null) renderer.Visible = v;
        }
        AnimatedModel?.SetActive(!v);
    }

    private void EndFlightWithoutBody()
    {
        FirstTouch();
        StartDie();
    }

    private Round? RoundOf() => round ??= Round.InScene();

    private void StepHandOver(Round round)
    {
        if (HandOverCounter < 0) return;
        HandOverCounter++;
        if (HandOverCounter == NaturalStepFrame) HopFrames = round.Launcher?.BunnyNaturalStep() ?? 0;
        if (HandOverCounter == HopFrames + HandOverFrames) round.CanStroke = true;
    }

    private void StepDeath()
    {
        if (DeathCounter < 0) return;
        DeathCounter++;
        if (DeathCounter == DeathFrame)
        {
            Body?.GetComponent<BunnyBodyHandler>()?.Death();
            foreach (BunnyFirstTouch part in GameObject.GetComponentsInChildren<BunnyFirstTouch>()) part.Hide();
        }
        else if (DeathCounter == DeathFrame + 1) GameObject.SetActive(false);
    }

    // Waiting bunnies pull a face now and then, never the one at the pump or in the hose.
    private void StepGrimace(Round round)
    {
        if (Order < 0 || round.ExchangeUnderWay || !IsWaitingInLine(round)) return;
        var anim = AnimatedModel?.GetComponent<Animation>();
        if (Rand.Range(0, 100) != 50 || anim == null || anim.IsPlaying()) return;
        anim.Play("grimasa" + Rand.Range(1, 7));
    }

    /// <summary>Neither at the pump nor in the hose, with a bunny in the hose.</summary>
    private bool IsWaitingInLine(Round round)
    {
        OBunny? pumper = OPump.Pumper(round.Bunnies);
        if (pumper == null || pumper.Order == Order) return false;
        OBunny? hose = OPump.InHose(round.Bunnies);
        return hose != null && hose.Order != Order;
    }
}
