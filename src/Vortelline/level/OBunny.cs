namespace Vortelline.Level;

/// <summary>A bunny of the launcher's queue. The queue's hops live in the launcher's part of this class.</summary>
public partial class OBunny : OItemBase
{
    public int type;
    public int order;
    public bool live;
    public bool ability;
    public int jumpDelay = -1;
    public Vector2 jumpPosition;
    public float[,] jumpPoints;
    public float jumpActualPos;
    public int nextOrder;
    public bool soundReady;
    public bool changePumper;
    public int id;

    /// <summary>Takes the next index of the level's bunny list, which is where it will be appended.</summary>
    public OBunny()
    {
        id = GameInit.bunnies.Count;
        jumpPoints = new float[4, 2];
    }

    public int Type { get => type; set => type = value; }
    public int Order { get => order; set => order = value; }
    public bool Live { get => live; set => live = value; }

    /// <summary>The bunny's behaviour on the placed copy, if it was placed.</summary>
    public BunnyHandler? Handler => go?.GetComponent<BunnyHandler>();

    /// <summary>Places the bunny's template, held kinematic while it waits in the queue.</summary>
    public void Load() => ItemPlacement.Place(this);

    /// <summary>Tells the bunny's behaviour its queue place.</summary>
    public void SendOrder()
    {
        BunnyHandler? handler = Handler;
        if (handler != null) handler.order = order;
    }
}
