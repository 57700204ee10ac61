namespace Vortelline.Level;

/// <summary>
/// Writes level files from code, in scene units: the game's rounds, test fixtures and the editor share it.
/// Hit points default to values that a well-aimed blue bunny breaks in one (wood), two (ice at an angle)
/// or several (stone) hits; the loader then applies its own 0.8 factor and the per-round correction.
/// </summary>
public sealed class LevelBuilder
{
    public const int WoodHp = 6000;
    public const int StoneHp = 20000;
    public const int IceHp = 2500;

    /// <summary>Form class of an item that rumbles while it turns, such as a ball or a log.</summary>
    public const int RollingForm = 0;

    /// <summary>Form class of every other item.</summary>
    public const int PlainForm = 1;

    /// <summary>A fox survives a few falling blocks but not a bunny's direct hit.</summary>
    public const int FoxHpPerSize = 150;

    private readonly LevelFile file = new();

    public LevelBuilder Launcher(float x, float y)
    {
        file.LauncherX = Level(x);
        file.LauncherY = Level(y);
        return this;
    }

    /// <summary>The point the camera frames when the round opens.</summary>
    public LevelBuilder Construct(float x, float y)
    {
        file.ConstructX = Level(x);
        file.ConstructY = Level(y);
        return this;
    }

    public LevelBuilder Border(float start, float end)
    {
        file.BorderStart = Level(start);
        file.BorderEnd = Level(end);
        return this;
    }

    /// <summary>A wood (0), stone (1) or ice (2) block; <paramref name="formClass"/> 0 makes a turning block rumble.</summary>
    public LevelBuilder Block(int material, BlockShape shape, float x, float y, float angle = 0f, int? hp = null, int formClass = PlainForm)
    {
        int points = hp ?? material switch
        {
            LevelMaterial.Stone => StoneHp,
            LevelMaterial.Ice => IceHp,
            _ => WoodHp,
        };
        file.Items.Add(Record(material, (int)shape, x, y, angle, points, formClass, isStatic: false));
        return this;
    }

    public LevelBuilder Wood(BlockShape shape, float x, float y, float angle = 0f) => Block(LevelMaterial.Wood, shape, x, y, angle);

    public LevelBuilder Stone(BlockShape shape, float x, float y, float angle = 0f) => Block(LevelMaterial.Stone, shape, x, y, angle);

    public LevelBuilder Ice(BlockShape shape, float x, float y, float angle = 0f) => Block(LevelMaterial.Ice, shape, x, y, angle);

    /// <summary>A block of the rolling form class: it plays the rolling sound whenever it turns fast enough.</summary>
    public LevelBuilder Rolling(int material, BlockShape shape, float x, float y, float angle = 0f, int? hp = null) =>
        Block(material, shape, x, y, angle, hp, RollingForm);

    /// <summary>Fixed scenery that never moves or breaks.</summary>
    public LevelBuilder Static(BlockShape shape, float x, float y, float angle = 0f) =>
        Add(Record(LevelMaterial.Stone, (int)shape, x, y, angle, 1, 1, isStatic: true));

    /// <summary>A fox of size 40, 30 or 20 level units.</summary>
    public LevelBuilder Fox(int size, float x, float y, int? hp = null)
    {
        int mat = size switch
        {
            40 => LevelMaterial.Fox40,
            30 => LevelMaterial.Fox30,
            20 => LevelMaterial.Fox20,
            _ => throw new ArgumentOutOfRangeException(nameof(size), "a fox is 40, 30 or 20"),
        };
        return Add(Record(mat, 0, x, y, 0f, hp ?? size * FoxHpPerSize, 1, isStatic: false));
    }

    public LevelBuilder Carrot(float x, float y) => Add(Record(LevelMaterial.Carrot, 0, x, y, 0f, 1, 1, isStatic: false));

    /// <summary>A bunny of the queue; the first is loaded into the hose, the last works the pump.</summary>
    public LevelBuilder Bunny(BunnyType kind, float x, float y)
    {
        LevelRecord r = Record(BunnyKinds.Of(kind).Code, (int)kind, x, y, 0f, 100, 0, isStatic: false);
        r.Live = 1;
        r.Type = (int)kind;
        file.Bunnies.Add(r);
        return this;
    }

    /// <summary>Adds a raw record, for fixtures that need codes the helpers above refuse.</summary>
    public LevelBuilder Add(LevelRecord record)
    {
        file.Items.Add(record);
        return this;
    }

    public LevelFile Build() => file;

    public byte[] ToBytes() => file.ToBytes();

    public static LevelRecord Record(int mat, int shape, float x, float y, float angle, int hp, int formClass, bool isStatic) => new()
    {
        StaticFlag = isStatic ? 1 : 0,
        FormClass = formClass,
        Mat = mat,
        Shape = shape,
        X = x * LevelFile.UnitsPerSceneUnit,
        Y = y * LevelFile.UnitsPerSceneUnit,
        Angle = angle,
        FullHp = hp,
        Hp = hp,
        Mass = 1f,
        Friction = 0.5f,
    };

    private static int Level(float sceneUnits) => (int)MathF.Round(sceneUnits * LevelFile.UnitsPerSceneUnit);
}
