namespace Vortelline.Play;

/// <summary>The root behaviour of a bunny: waiting in the queue, flight, abilities, rest and death.</summary>
public partial class BunnyHandler : Behaviour, IFallOutHandler
{
    /// <summary>Frames after the first contact at which the queue hops to its new places.</summary>
    public const int NATURAL_STEP_FRAME = 66;

    /// <summary>Frames after the queue's hops end before the next bunny may be pumped.</summary>
    public const int HAND_OVER_FRAMES = 70;

    /// <summary>Frames from coming to rest to the death burst; the bunny is gone one frame later.</summary>
    public const int DEATH_FRAME = 240;

    public BunnyType type;
    public GameObject? body;
    public GameObject? ear1;
    public GameObject? ear2;
    public GameObject? animRabbit;
    public int order;
    public int setToHoseCounter = -1;
    public bool flying;
    public bool firstTouch;
    public int deathCounter = -1;
    public bool live = true;
    public int shitCounter;
    public int whiteBunnyActionCounter = -2;
    public int id;
    public int waitingForNatStep;
    [NoCopy] public GameCameraTV? cam;

    /// <summary>Stores the index and hands it to every direct child that reports contacts for this bunny.</summary>
    public void SetId(int id)
    {
        this.id = id;
        foreach (Transform child in Transform.Children) child.GameObject.GetComponent<BunnyColHandler>()?.SetId(id);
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
        cam = SceneManager.FindObjectOfType<GameCameraTV>();
    }

    public override void Update()
    {
        if (GameInit.pause) return;
        StepHandOver();
        StepDeath();
        if (shitCounter > 0) shitCounter--;
        StepWhiteSpin();
        StepGrimace();
        if (type == BunnyType.Yellow && flying) cam?.ZoomShooter();
    }

    /// <summary>
    /// A body of the bunny left the simulation: its flight ends there, which hands the launcher on, and it is dead
    /// from now, going the way of a bunny that came to rest.
    /// </summary>
    public void OnFellOut(RigidBody body)
    {
        FirstTouch();
        StartDie();
    }

    /// <summary>True shows the physical parts (after landing); false the animated model (waiting and in flight).</summary>
    public void RabbitSwitch(bool v)
    {
        foreach (GameObject? part in new[] { body, ear1, ear2 })
        {
            MeshRenderer? renderer = part?.GetComponent<MeshRenderer>();
            if (renderer != null) renderer.Visible = v;
        }
        animRabbit?.SetActive(!v);
    }

    private void StepHandOver()
    {
        if (setToHoseCounter < 0) return;
        setToHoseCounter++;
        if (setToHoseCounter == NATURAL_STEP_FRAME) waitingForNatStep = GameInit.pump?.BunnyNaturalStep() ?? 0;
        if (setToHoseCounter == waitingForNatStep + HAND_OVER_FRAMES) GameInit.canStroke = true;
    }

    private void StepDeath()
    {
        if (deathCounter < 0) return;
        deathCounter++;
        if (deathCounter == DEATH_FRAME)
        {
            body?.GetComponent<BunnyBodyHandler>()?.Death();
            foreach (BunnyFirstTouch part in GameObject.GetComponentsInChildren<BunnyFirstTouch>()) part.Hide();
        }
        else if (deathCounter == DEATH_FRAME + 1) GameObject.SetActive(false);
    }

    // Waiting bunnies pull a face now and then, never the one at the pump or in the hose.
    private void StepGrimace()
    {
        if (order < 0 || GameInit.pumperSwap || !IsWaitingInLine()) return;
        var anim = animRabbit?.GetComponent<Animation>();
        if (Rand.Range(0, 100) != 50 || anim == null || anim.IsPlaying()) return;
        anim.Play("grimasa" + Rand.Range(1, 7));
    }

    /// <summary>Neither at the pump nor in the hose, with a bunny in the hose.</summary>
    private bool IsWaitingInLine()
    {
        List<OBunny> bunnies = GameInit.bunnies;
        if (bunnies.Count == 0 || bunnies[OPump.GetBunnyPumper()].Order == order) return false;
        int hose = OPump.GetBunnyInHose();
        return hose >= 0 && bunnies[hose].Order != order;
    }
}
