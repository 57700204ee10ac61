namespace Vortelline.Level;

/// <summary>One level object as the level file describes it; positions in scene units, angles in radians.</summary>
public class OItemBase
{
    public float angle;
    public float elasticity;
    public float friction;
    public int fullhp;
    public float height;
    public int hp;
    public float mass;
    public int mat;
    public Vector2 position;
    public float radius;
    public int shape;
    public bool sstatic;
    public int tvar;
    public float width;
    public bool carrotLive;
    public GameObject? go;

    public float Angle { get => angle; set => angle = value; }
    public float Elasticity { get => elasticity; set => elasticity = value; }
    public float Friction { get => friction; set => friction = value; }
    public int Fullhp { get => fullhp; set => fullhp = value; }
    public float Height { get => height; set => height = value; }
    public int Hp { get => hp; set => hp = value; }
    public float Mass { get => mass; set => mass = value; }
    public int Mat { get => mat; set => mat = value; }
    public Vector2 Position { get => position; set => position = value; }
    public float Radius { get => radius; set => radius = value; }
    public int Shape { get => shape; set => shape = value; }
    public bool Sstatic { get => sstatic; set => sstatic = value; }
    public int Tvar { get => tvar; set => tvar = value; }
    public float Width { get => width; set => width = value; }
    public bool CarrotLive { get => carrotLive; set => carrotLive = value; }
    public GameObject? GO { get => go; set => go = value; }

    /// <summary>Moves the scene object to the record's position; the rotation stays.</summary>
    public void ApplyTransform()
    {
        if (go != null) go.Transform.Position = new Vector3(position.X, position.Y, 0f);
    }

    /// <summary>Fills the fields the item and bunny records share (offsets 0 to 51 of a record).</summary>
    internal void Fill(in LevelRecord r)
    {
        sstatic = r.staticFlag != 0;
        tvar = r.tvar;
        mat = r.mat;
        shape = r.shape;
        height = r.height;
        width = r.width;
        radius = r.radius;
        mass = r.mass;
        elasticity = r.elasticity;
        friction = r.friction;
        position = new Vector2(r.x / 40.0f, r.y / 40.0f);
        angle = r.angle;
        fullhp = r.fullhp;
    }
}
