namespace Vortelline.Level;

/// <summary>A block, fox or carrot of the level.</summary>
public class OItem : OItemBase
{
    public int sleepCounter;
    public float maxVelocity;
    public int id;
    public int colls;

    /// <summary>Takes the next index of the level's item list, which is where it will be appended.</summary>
    public OItem() => id = GameInit.items.Count;

    /// <summary>Places the item's template in the scene (see <see cref="ItemPlacement"/>).</summary>
    public void Load() => ItemPlacement.Place(this);

    private RigidBody? body;
    private GameObject? bodyOf;

    /// <summary>The physical part of the placed item: its first rigid body, looked up once per placed copy.</summary>
    public RigidBody? Body
    {
        get
        {
            if (bodyOf != go)
            {
                bodyOf = go;
                body = go?.GetComponentInChildren<RigidBody>();
            }
            return body;
        }
    }

    /// <summary>Blocks and foxes leave the round when they fall off the world; carrots and fixed items stay.</summary>
    public bool CanFallOut => Mat != ItemPlacement.CarrotMat && !Sstatic;

    /// <summary>Leaves the round as a block that fell off the world does: quietly, with no break and no effect.</summary>
    public void FallOut()
    {
        if (GO != null && GO.ActiveSelf) GO.SetActive(false);
    }

    /// <summary>Keeps the highest speed the item's body has reached.</summary>
    public void SaveMaxVelocity()
    {
        RigidBody? body = Body;
        if (body == null) return;
        float speed = body.Velocity.Length();
        if (speed > maxVelocity) maxVelocity = speed;
    }
}
