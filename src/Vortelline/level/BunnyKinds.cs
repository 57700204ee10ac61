namespace Vortelline.Level;

/// <summary>The bunny kinds of the game, in the order of their level-file codes.</summary>
public static class BunnyKinds
{
    /// <summary>The launch force of a kind the game does not know.</summary>
    public const float DefaultForce = 56.25f;

    /// <summary>What a bunny of an unknown kind multiplies a hit's energy by.</summary>
    public const int DefaultDamage = 1;

    public static readonly BunnyKind Blue = new()
    {
        Code = 154,
        Type = BunnyType.Blue,
        Name = "blue",
        Template = "Game/Bunnies/BunnyBlue",
        Force = 43.125f,
        PreviewCoefficient = 0.085f,
        Damage = 6,
        FlySound = "smodry_fly",
        ReadySound = "smodry_ready",
        SelectSound = "smodry_select",
        HitVoice = "smodry_hit",
        Roster = new RosterCard(0, 0, 100, "Blue", 20f, 10f, 376.9911f),
        Ability = new NoAbility(),
    };

    public static readonly BunnyKind Yellow = new()
    {
        Code = 155,
        Type = BunnyType.Yellow,
        Name = "yellow",
        Template = "Game/Bunnies/BunnyYellow",
        Force = 131.25f,
        PreviewCoefficient = 0.026f,
        Damage = 6,
        DamageAgainst = [(BlockMaterials.Ice, 10)],
        FlySound = "spilot_fly",
        ReadySound = "spilot_ready",
        SelectSound = "spilot_select",
        HitVoice = "spilot_hit",
        Roster = new RosterCard(3, 4, 160, "Yellow", 35f, 17.5f, 1154.535f),
        Ability = new PooBombs(),
    };

    public static readonly BunnyKind Brown = new()
    {
        Code = 156,
        Type = BunnyType.Brown,
        Name = "brown",
        Template = "Game/Bunnies/BunnyBrown",
        Force = 75f,
        PreviewCoefficient = 0.054f,
        Damage = 10,
        DamageAgainst = [(BlockMaterials.Wood, 18)],
        FlySound = "sspeedy_fly",
        ReadySound = "sspeedy_ready",
        SelectSound = "sspeedy_select",
        HitVoice = "sspeedy_hit",
        Roster = new RosterCard(1, 1, 120, "Brown", 25f, 12.5f, 589.0486f),
        Ability = new SpeedBoost(),
    };

    public static readonly BunnyKind White = new()
    {
        Code = 157,
        Type = BunnyType.White,
        Name = "white",
        Template = "Game/Bunnies/BunnyWhite",
        Force = 93.75f,
        PreviewCoefficient = 0.036f,
        Damage = 8,
        DamageAgainst = [(BlockMaterials.Stone, 15)],
        FlySound = "swhite_fly",
        ReadySound = "swhite_ready",
        SelectSound = "swhite_select",
        HitVoice = "swhite_hit",
        Roster = new RosterCard(2, 2, 140, "White", 30f, 15f, 848.23f),
        Ability = new LandingSpin(),
    };

    // The heavy green bunny's card stands before the yellow one's, though its id is the last.
    public static readonly BunnyKind Green = new()
    {
        Code = 158,
        Type = BunnyType.Green,
        Name = "green",
        Template = "Game/Bunnies/BunnyGreen",
        Force = 187.5f,
        PreviewCoefficient = 0.022f,
        Damage = 22,
        FlySound = "schubby_fly",
        ReadySound = "schubby_ready",
        SelectSound = "schubby_select",
        HitVoice = "schubby_hit",
        Roster = new RosterCard(4, 3, 200, "Green", 40f, 20f, 1507.9911f),
        Ability = new NoAbility(),
    };

    /// <summary>By level-file code; a kind's index here is its picture on the round's board.</summary>
    public static readonly IReadOnlyList<BunnyKind> All = [Blue, Yellow, Brown, White, Green];

    // The lookups run in every frame and contact: they index the table, so they allocate nothing.

    /// <summary>The kind of a level-file code, or null for a code that is no bunny.</summary>
    public static BunnyKind? ByCode(int code)
    {
        for (int i = 0; i < All.Count; i++)
        {
            BunnyKind kind = All[i];
            if (kind.Code == code) return kind;
        }
        return null;
    }

    /// <summary>The place of a code's kind in <see cref="All"/>, or −1.</summary>
    public static int IndexOf(int code)
    {
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].Code == code) return i;
        }
        return -1;
    }

    /// <summary>The kind a template's bunny behaviour names.</summary>
    public static BunnyKind? ByType(BunnyType type)
    {
        for (int i = 0; i < All.Count; i++)
        {
            BunnyKind kind = All[i];
            if (kind.Type == type) return kind;
        }
        return null;
    }

    public static BunnyKind Of(BunnyType type) => ByType(type) ?? throw new ArgumentOutOfRangeException(nameof(type));

    /// <summary>The kind whose roster card carries this id; any id past the cards is the last one's.</summary>
    public static BunnyKind ByRosterId(int id)
    {
        BunnyKind last = All[0];
        for (int i = 0; i < All.Count; i++)
        {
            BunnyKind kind = All[i];
            if (kind.Roster.Id == id) return kind;
            if (kind.Roster.Id > last.Roster.Id) last = kind;
        }
        return last;
    }

    /// <summary>The kind whose card stands at a roster place, or null off the roster.</summary>
    public static BunnyKind? AtRosterPlace(int place)
    {
        for (int i = 0; i < All.Count; i++)
        {
            BunnyKind kind = All[i];
            if (kind.Roster.Place == place) return kind;
        }
        return null;
    }

    public static float Force(int code) => ByCode(code)?.Force ?? DefaultForce;

    /// <summary>Null for a kind that gets no preview.</summary>
    public static float? PreviewCoefficient(int code) => ByCode(code)?.PreviewCoefficient;
}
