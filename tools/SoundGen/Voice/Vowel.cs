namespace Vortelline.SoundGen.Voice;

/// <summary>The first three formants of a vowel, at an adult's size; voices scale them up for small throats.</summary>
public readonly record struct Vowel(double F1, double F2, double F3)
{
    /// <summary>
    /// a: father, A: cat, e: bed, i: see, o: law, u: boot, U: foot, @: the neutral "uh".
    /// </summary>
    public static Vowel Of(char symbol) => symbol switch
    {
        'a' => new Vowel(730, 1090, 2440),
        'A' => new Vowel(660, 1720, 2410),
        'e' => new Vowel(530, 1840, 2480),
        'i' => new Vowel(270, 2290, 3010),
        'o' => new Vowel(570, 840, 2410),
        'u' => new Vowel(300, 870, 2240),
        'U' => new Vowel(440, 1020, 2240),
        '@' => new Vowel(500, 1500, 2500),
        _ => throw new ArgumentOutOfRangeException(nameof(symbol), symbol, "No such vowel."),
    };

    public static Vowel Lerp(Vowel from, Vowel to, double k) => new(
        from.F1 + (to.F1 - from.F1) * k,
        from.F2 + (to.F2 - from.F2) * k,
        from.F3 + (to.F3 - from.F3) * k);
}
