namespace Vortelline.Level;

/// <summary>A block, fox or carrot of the level.</summary>
public class OItem : OItemBase
{
    /// <param name="id">The item's index in the round's item list, where it is about to be appended.</param>
    public OItem(int id) => Id = id;

    /// <summary>The item's index in the round's list, as the state file reports it.</summary>
    public int Id { get; }

    public float MaxVelocity { get; set; }

    /// <summary>Contacts counted since the last clean-up.</summary>
    public int Collisions { get; set; }

    /// <summary>A carrot that was touched in this play: what the board and the result count, whatever its scene object does.</summary>
    public bool Collected { get; private set; }

    public void Collect() => Collected = true;

    /// <summary>Places the item's template in the scene (see <see cref="ItemPlacement"/>).</summary>
    public void Load(Scene scene) => ItemPlacement.Place(scene, this);

    private RigidBody? body;
    private GameObject? bodyOf;

    /// <summary>The physical part of the placed item: its first rigid body, looked up once per placed copy.</summary>
    public RigidBody? Body
    {
        get
        {
            if (bodyOf != GO)
            {
                bodyOf = GO;
                body = GO?.GetComponentInChildren<RigidBody>();
            }
            return body;
        }
    }

    /// <summary>Blocks and foxes leave the round when they fall off the world; carrots and fixed items stay.</summary>
    public bool CanFallOut => Mat != LevelMaterial.Carrot && !IsStatic;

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
        if (speed > MaxVelocity) MaxVelocity = speed;
    }
}
