namespace Vortelline.Play;

/// <summary>The root behaviour of a bunny: waiting in the queue, flight, abilities, rest and death.</summary>
public partial class BunnyHandler : Behaviour
{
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
}
