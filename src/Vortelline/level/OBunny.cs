namespace Vortelline.Level;

/// <summary>A bunny of the launcher's queue. The queue's hops live in the launcher's part of this class.</summary>
public partial class OBunny : OItemBase
{
    private readonly Round round;

    /// <param name="round">The round whose queue the bunny joins.</param>
    /// <param name="id">The bunny's index in the round's list, where it is about to be appended.</param>
    public OBunny(Round round, int id)
    {
        this.round = round;
        Id = id;
    }

    /// <summary>The bunny's index in the round's list, as the state file reports it.</summary>
    public int Id { get; }

    public int Type { get; set; }

    /// <summary>The queue place: 0 in the hose, the highest at the pump, −1 launched.</summary>
    public int Order { get; set; }

    public bool Live { get; set; }

    /// <summary>The tap ability of a brown bunny has been used this flight.</summary>
    public bool AbilityUsed { get; set; }

    /// <summary>The bunny's behaviour on the placed copy, if it was placed.</summary>
    public BunnyHandler? Handler => GO?.GetComponent<BunnyHandler>();

    /// <summary>Places the bunny's template, held kinematic while it waits in the queue.</summary>
    public void Load() => ItemPlacement.Place(round.Scene, this);

    /// <summary>Tells the bunny's behaviour its queue place.</summary>
    public void SendOrder()
    {
        BunnyHandler? handler = Handler;
        if (handler != null) handler.Order = Order;
    }
}
