namespace Vortelline.Level;

/// <summary>
/// One record of the level file as stored: 60 bytes for items and the third group, 72 for bunnies
/// (which add the live flag, an unused word and the type). Positions in level units (40 a scene unit).
/// </summary>
public struct LevelRecord
{
    public int staticFlag;
    public int tvar;
    public int mat;
    public int shape;
    public float height;
    public float width;
    public float radius;
    public float mass;
    public float elasticity;
    public float friction;
    public float x;
    public float y;
    public float angle;
    public int fullhp;
    public int hp;
    public int live;
    public int unused;
    public int type;
}
