namespace Vortelline.Level;

/// <summary>
/// One record of the level file as stored: 60 bytes for items and the third group, 72 for bunnies
/// (which add the live flag, an unused word and the type). Positions in level units (40 a scene unit).
/// </summary>
public struct LevelRecord
{
    public int StaticFlag;
    /// <summary>The form class (the file's "tvar").</summary>
    public int FormClass;
    public int Mat;
    public int Shape;
    public float Height;
    public float Width;
    public float Radius;
    public float Mass;
    public float Elasticity;
    public float Friction;
    public float X;
    public float Y;
    public float Angle;
    public int FullHp;
    public int Hp;
    public int Live;
    public int Unused;
    public int Type;
}
