/*
 * Holds the musical data for the six loops as Theme records; no sound is made here. Program walks
 * All by index, has each theme composed, levels the results as one family and names each clip and
 * template after its theme. Adding or removing an entry therefore also means changing the expected
 * count in Program, and retuning one theme can shift the loudness target shared by the others.
 * Sections and tempo together must give 40 to 120 seconds, or ContentCheck reports the loop.
 */
namespace Vortelline.SoundGen.Music;

/// <summary>The six loops: one per story area's scenery, and the menu.</summary>
public static class Themes
{
    /// <summary>
    /// Semitones above the root, ascending within one octave; Theme.Semitones adds 12 for each
    /// octave beyond. Here degree 7 wraps to 0 + 12 = 12 and degree -1 to 11 - 12 = -1. Three
    /// themes share this array, so an edit reaches them all.
    /// </summary>
    private static readonly int[] major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] phrygianDominant = [0, 1, 4, 5, 7, 8, 10];
    private static readonly int[] dorian = [0, 2, 3, 5, 7, 9, 10];

    /// <summary>
    /// Must stay below the scale arrays: static initializers run in textual order, so a scale
    /// declared later would still be null when a record takes it. Length follows from sections and
    /// tempo: the first theme has 4 x 4 bars of 4 beats at 84 bpm, about 45.7 s.
    /// </summary>
    public static IReadOnlyList<Theme> All { get; } =
    [
        new Theme("mVL_winter", 84, 64, major, [0, 5, 3, 4], "ABAB",
            new Part(Instruments.Bell, 12, 0.7), ["x-..x.x.x---x...", "x.x.x.x.x-----..", "x---x.x.x.x.x...", "x-----..x-------"],
            new Part(Instruments.Pad, -12, 0.45), null,
            new Part(Instruments.Sub, -24, 0.5), "r-------f-------",
            [new Lane(Drums.Jingle, "..x...x...x...xo", 0.35), new Lane(Drums.Kick, "x.......x.......", 0.45)],
            0.75, 0.35, 11),
        new Theme("mVL_desert", 100, 62, phrygianDominant, [0, 0, 6, 0, 0, 1, 6, 0], "AB-AB",
            new Part(Instruments.Pluck, 0, 0.7), ["x.xxx.x.x-x.x...", "x-x.xxx.x---x.x.", "xxx.x.x.x.x.x---", "x.x.x-x.x-------"],
            new Part(Instruments.Pad, -12, 0.25), null,
            new Part(Instruments.Pluck, -24, 0.6), "r.....r...r.....",
            [new Lane(Drums.Doum, "x.....x...x.....", 0.7), new Lane(Drums.Tek, "...x.x.....x.x.x", 0.4), new Lane(Drums.Shaker, "x.o.x.o.x.o.x.oo", 0.25)],
            0.5, 0.25, 23),
        new Theme("mVL_forest", 108, 67, major, [0, 3, 0, 4, 5, 3, 4, 0], "AABAB",
            new Part(Instruments.Flute, 0, 0.6), ["x-.xx-x.x---x.x.", "x-x-x.x.x-x-x...", "x.x.x---x.xxx---", "x---x.x.x-------"],
            new Part(Instruments.Pluck, -12, 0.35), "x...x.x...x.x...",
            new Part(Instruments.Bass, -24, 0.55), "r...f...r.r.f...",
            [new Lane(Drums.Kick, "x.....x...x.....", 0.5), new Lane(Drums.WoodBlock, "..x...x...x...xx", 0.3), new Lane(Drums.Shaker, ".ox..ox..ox..ox.", 0.2)],
            0.75, 0.2, 37),
        new Theme("mVL_menu_01", 120, 60, major, [0, 4, 5, 3], "AABBAB",
            new Part(Instruments.Chip, 12, 0.5), ["x.x.x-x.x-x.x-..", "x-x-x.x.x---x...", "x.xxx.x.x.x.x---", "x---x-x-x-------"],
            new Part(Instruments.Pad, 0, 0.4), null,
            new Part(Instruments.Bass, -24, 0.6), "r.o.r.o.r.o.r.o.",
            [new Lane(Drums.Kick, "x...x...x...x...", 0.6), new Lane(Drums.Snare, "....x.......x...", 0.45), new Lane(Drums.Hat, "o.x.o.x.o.x.o.xx", 0.3)],
            0.5, 0.2, 41),
        new Theme("mVL_night", 80, 57, minor, [0, 5, 2, 6], "AB-A",
            new Part(Instruments.Soft, 12, 0.6), ["x---x-x-x-------", "x-x-x---x---x---", "x---x---x-x-x-x-", "x---------------"],
            new Part(Instruments.Pad, -12, 0.5), null,
            new Part(Instruments.Sub, -24, 0.55), "r-------r---f---",
            [new Lane(Drums.Kick, "x.........x.....", 0.4), new Lane(Drums.Brush, "....o.......o...", 0.4), new Lane(Drums.Hat, "..o...o...o...o.", 0.15)],
            1.0, 0.4, 53),
        new Theme("mVL_aztec", 112, 62, dorian, [0, 0, 3, 2, 0, 0, 6, 4], "AB-AB",
            new Part(Instruments.PanPipe, 12, 0.55), ["x-x-x.x.x---x.x.", "x.x.x---x-x-x...", "x-xxx-x.x.x.x---", "x-x-x-x-x-------"],
            new Part(Instruments.Marimba, 0, 0.45), "x.x.x.x.x.x.x.x.",
            new Part(Instruments.Sub, -24, 0.55), "r..r..r.f..f..f.",
            [new Lane(Drums.LowTom, "x..x..x.x..x..x.", 0.55), new Lane(Drums.HighTom, "....x.......x.xx", 0.35), new Lane(Drums.Shaker, "xoxoxoxoxoxoxoxo", 0.2)],
            0.75, 0.3, 67),
    ];
}
