namespace Vortelline.Play;

/// <summary>
/// Shows what an item has suffered: its picture steps through <see cref="Stages"/> as its hit points fall
/// (a fox bruised, then dizzy; a block cracked), and with <see cref="Flash"/> it flushes red for a moment at
/// every hit. Only the look changes: the record's hit points stay the truth.
/// </summary>
public class DamageLook : Behaviour
{
    public const int FlashFrames = 8;

    public static readonly Color FlashColor = new(1f, 0.55f, 0.5f);

    /// <summary>The picture at full health first, then one for each further stage.</summary>
    public Texture[] Stages = Array.Empty<Texture>();

    public bool Flash;

    /// <summary>The stage shown: 0 at full health.</summary>
    public int Stage { get; private set; }

    private Round? round;
    private ItemHandler? owner;
    private MeshRenderer? look;
    private Color restColor;
    private int fullHp;
    private int lastHp;
    private int flashLeft;

    /// <summary>
    /// The stage for hit points out of a full count, of <paramref name="stages"/> in all: stage k begins below
    /// (stages − k) / stages of full health, so two stages crack a block below half and three turn a fox
    /// bruised below two thirds and dizzy below one third.
    /// </summary>
    public static int StageOf(int hp, int full, int stages)
    {
        if (stages <= 1 || full <= 0) return 0;
        int stage = 0;
        for (int k = 1; k < stages; k++)
        {
            // Whole numbers: hp / full < (stages − k) / stages.
            if ((long)hp * stages < (long)full * (stages - k)) stage = k;
        }
        return stage;
    }

    public override void Start()
    {
        owner = GameObject.GetComponent<ItemHandler>() ?? GameObject.Parent?.GetComponent<ItemHandler>();
        look = GameObject.GetComponent<MeshRenderer>();
        if (look != null) restColor = look.color;
    }

    public override void Update()
    {
        OItem? record = owner?.Record;
        if (record == null || look == null) return;
        // The hit points as placed, after the round's corrections, are this item's full health.
        if (fullHp == 0)
        {
            fullHp = Math.Max(1, record.Hp);
            lastHp = record.Hp;
        }
        if (Stages.Length > 0)
        {
            Stage = StageOf(record.Hp, fullHp, Stages.Length);
            Texture picture = Stages[Stage];
            if (look.texture != picture) look.texture = picture;
        }
        if (Flash && record.Hp < lastHp) flashLeft = FlashFrames;
        lastHp = record.Hp;
        if (flashLeft > 0 && !((round ??= Round.InScene())?.Paused ?? false)) flashLeft--;
        look.color = flashLeft > 0 ? FlashColor.WithAlpha(restColor.A) : restColor;
    }
}
