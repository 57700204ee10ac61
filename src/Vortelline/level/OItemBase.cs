namespace Vortelline.Level;

/// <summary>One level object as the level file describes it; positions in scene units, angles in radians.</summary>
public class OItemBase
{
    public float Angle { get; set; }
    public float Elasticity { get; set; }
    public float Friction { get; set; }
    public int FullHp { get; set; }
    public float Height { get; set; }
    public int Hp { get; set; }
    public float Mass { get; set; }

    /// <summary>The level file's material code (<see cref="LevelMaterial"/>).</summary>
    public int Mat { get; set; }

    public Vector2 Position { get; set; }
    public float Radius { get; set; }
    public int Shape { get; set; }

    /// <summary>Fixed scenery, placed from the static templates and left alone by the clean-up.</summary>
    public bool IsStatic { get; set; }

    /// <summary>The file's form class: 0 marks an item that sounds rolling; also a key of the hit-point correction.</summary>
    public int FormClass { get; set; }

    public float Width { get; set; }
    public bool CarrotLive { get; set; }
    public GameObject? GO { get; set; }

    /// <summary>Moves the scene object to the record's position; the rotation stays.</summary>
    public void ApplyTransform()
    {
        if (GO != null) GO.Transform.Position = new Vector3(Position.X, Position.Y, 0f);
    }

    /// <summary>Fills the fields the item and bunny records share (offsets 0 to 51 of a record).</summary>
    internal void Fill(in LevelRecord r)
    {
        IsStatic = r.StaticFlag != 0;
        FormClass = r.FormClass;
        Mat = r.Mat;
        Shape = r.Shape;
        Height = r.Height;
        Width = r.Width;
        Radius = r.Radius;
        Mass = r.Mass;
        Elasticity = r.Elasticity;
        Friction = r.Friction;
        Position = new Vector2(r.X / 40.0f, r.Y / 40.0f);
        Angle = r.Angle;
        FullHp = r.FullHp;
    }
}
