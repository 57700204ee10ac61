/*
 * Builds one template, stored at HudPath, as a tree of nodes and hands it to the Output in a
 * single call. Write joins the subtrees from the private builders with two objects described in
 * place, the swap marker and the panning button. Components find the objects they drive by name,
 * held as a plain string, so a child's name and the setting that repeats it must change together.
 * The order values share one scale, from 1 for the panels to 10 for the panning button.
 */
namespace Vortelline.ContentGen;

/// <summary>
/// The round's screen layer over play: the board with bunnies, carrots and coins, the launcher's gauge and
/// hint, the swap marker, the panning button, and the developers' readouts that show with the debug overlay.
/// </summary>
internal static class HudTemplates
{
    /// <summary>
    /// Relative to the output root and without an extension, which Output adds when it writes the
    /// file.
    /// </summary>
    public const string HudPath = "Game/UI/LauncherHud";

    /// <summary>
    /// Shared by the round board and both debug panels, so a new picture here changes all three.
    /// </summary>
    private const string Board = "Game/UI/Panel";
    /// <summary>
    /// The last two digits are the alpha, here fully opaque.
    /// </summary>
    private const string Ink = "#5a3a12ff";

    // The board's row of contents, reference pixels from the top-left corner: its middle line.
    private const float Row = -86f;

    /// <summary>The board's right edge, reference pixels from the window's left edge: 24 in, 740 wide.</summary>
    public const float BoardRight = 24f + 740f;

    /// <summary>
    /// The panning button hangs from the bottom-left corner: 140 square with its middle 110 in, it
    /// leaves 40 to both edges. Its first picture is the same as PanningOff, so it starts out
    /// looking switched off.
    /// </summary>
    public static void Write(Output output) => output.Template(HudPath, Node.Object("LauncherHud")
        .Child(RoundBoard())
        .Child(DebugReadouts())
        .Child(Gauge())
        .Child(Hint())
        .Child(Node.Object("Reorder")
            .With<UiImage>((nameof(UiImage.texture), "Game/Effects/Textures/Ring"), (nameof(UiImage.color), "#ffd000ff"), (nameof(UiImage.order), 5))
            .With<Reorder>())
        .Child(Node.Object("MoveScreen")
            .With<UiImage>((nameof(UiImage.texture), "Game/UI/ButtonHand"), (nameof(UiImage.anchor), new[] { 0f, 0f }), (nameof(UiImage.position), new[] { 110f, 110f }), (nameof(UiImage.size), new[] { 140f, 140f }), (nameof(UiImage.order), 10))
            .With<MoveScreen>((nameof(MoveScreen.PanningOff), "Game/UI/ButtonHand"), (nameof(MoveScreen.PanningOn), "Game/UI/ButtonHandOn"))));

    /// <summary>
    /// Anchor and pivot are both the top-left corner, so the position is the board's own corner.
    /// From -24 down 124 to -148 the middle is -86, which is Row. The contents are measured from
    /// the window's corner and not from the board, so moving the board also means changing Row,
    /// BoardRight and the x of each item.
    /// </summary>
    private static Node RoundBoard()
    {
        // Has no picture of its own: it groups the slots under the one name RoundHud is given.
        Node carrots = Node.Object("Carrots");
        for (int i = 0; i < 3; i++)
        {
            // Gives 300, 384 and 468; slots 76 wide then stand 8 apart.
            float x = 300f + 84f * i;
            // The carrot repeats its slot's x because both count from the window's corner. At 64
            // in a slot of 76 it leaves a rim of 6.
            carrots.Child(Node.Object("CarrotSlot" + i).With<UiImage>(TopLeft(x, 76f, "Game/UI/CarrotSlot", 2))
                .Child(Node.Object("Carrot" + i).With<UiImage>(TopLeft(x, 64f, "Game/Materials/Carrot/Textures/Carrot", 3))));
        }
        // The pictures follow the order of BunnyKinds.All, and each path ends in the kind's name,
        // so a kind added there needs a texture of that name. The other settings are names of
        // children added below.
        return Node.Object("RoundHud")
            .With<UiImage>((nameof(UiImage.texture), Board), (nameof(UiImage.anchor), new[] { 0f, 1f }), (nameof(UiImage.pivot), new[] { 0f, 1f }), (nameof(UiImage.position), new[] { 24f, -24f }), (nameof(UiImage.size), new[] { 740f, 124f }), (nameof(UiImage.order), 1))
            .With<RoundHud>(
                (nameof(RoundHud.BunnyPictures), BunnyKinds.All.Select(k => "Game/Bunnies/Textures/" + BunnyMakes.NameOf(k)).ToArray()),
                (nameof(RoundHud.BunnyIcon), "BunnyIcon"),
                (nameof(RoundHud.BunnyCount), "BunnyCount"),
                (nameof(RoundHud.Carrots), "Carrots"),
                (nameof(RoundHud.CoinCount), "CoinCount"))
            .Child(Node.Object("BunnyIcon").With<UiImage>(TopLeft(96f, 104f, "Game/Bunnies/Textures/BunnyBlue", 2)))
            .Child(Node.Object("BunnyCount").With<UiText>(Label(150f, "× 0")))
            .Child(carrots)
            .Child(Node.Object("CoinIcon").With<UiImage>(TopLeft(570f, 64f, "Game/UI/Coin", 2)))
            .Child(Node.Object("CoinCount").With<UiText>(Label(612f, "0")));
    }

    /// <summary>
    /// Settings for a square picture centred on x and Row. The bunny icon, x 96 and side 104,
    /// covers 44 to 148 across and -34 to -138 down, which keeps 10 clear of the board's top and
    /// bottom.
    /// </summary>
    private static (string, object?)[] TopLeft(float x, float side, string picture, int order) =>
    [
        (nameof(UiImage.texture), picture),
        (nameof(UiImage.anchor), new[] { 0f, 1f }),
        (nameof(UiImage.position), new[] { x, Row }),
        (nameof(UiImage.size), new[] { side, side }),
        (nameof(UiImage.order), order),
    ];

    /// <summary>
    /// Left alignment makes x the text's left end, so a longer number grows to the right and its
    /// start stays put. The bunny count starts at 150, just past its icon's edge at 148, and the
    /// coin count at 612, past the coin's at 602.
    /// </summary>
    private static (string, object?)[] Label(float x, string text) =>
    [
        (nameof(UiText.text), text),
        (nameof(UiText.fontSize), 48f),
        (nameof(UiText.color), Ink),
        (nameof(UiText.anchor), new[] { 0f, 1f }),
        (nameof(UiText.position), new[] { x, Row }),
        (nameof(UiText.alignment), "Left"),
        (nameof(UiText.order), 3),
    ];

    // Below the board, where they cover nothing a player needs.
    private static Node DebugReadouts() => Node.Object("stat")
        .With<UiImage>((nameof(UiImage.texture), Board), (nameof(UiImage.anchor), new[] { 0f, 1f }), (nameof(UiImage.pivot), new[] { 0f, 1f }), (nameof(UiImage.position), new[] { 24f, -160f }), (nameof(UiImage.size), new[] { 300f, 124f }), (nameof(UiImage.order), 1))
        .With<UiText>((nameof(UiText.text), "Power: 0.0\nAngle: 0.0°"), (nameof(UiText.fontSize), 34f), (nameof(UiText.color), Ink), (nameof(UiText.anchor), new[] { 0f, 1f }), (nameof(UiText.position), new[] { 56f, -222f }), (nameof(UiText.alignment), "Left"), (nameof(UiText.order), 2))
        .Child(Node.Object("ItemCount")
            .With<UiImage>((nameof(UiImage.texture), Board), (nameof(UiImage.anchor), new[] { 0f, 1f }), (nameof(UiImage.pivot), new[] { 0f, 1f }), (nameof(UiImage.position), new[] { 336f, -160f }), (nameof(UiImage.size), new[] { 124f, 124f }), (nameof(UiImage.order), 1))
            .With<UiText>((nameof(UiText.text), "0"), (nameof(UiText.fontSize), 44f), (nameof(UiText.color), Ink), (nameof(UiText.anchor), new[] { 0f, 1f }), (nameof(UiText.position), new[] { 398f, -222f }), (nameof(UiText.order), 2))
            .With<CarrotsNumber>());

    // Placed every frame at the launcher by the gauge itself; dark rims keep the fill and the dots readable on any sky.
    private static Node Gauge()
    {
        // The gauge knows the dots through this parent's name; the dots are given a size but no
        // position.
        Node arc = Node.Object("Arc");
        // Each dot is a dark disc of 26 with a light one of 14 over it, which leaves a dark rim of
        // 6.
        for (int i = 0; i < 9; i++)
            arc.Child(Node.Object("ArcDot" + i)
                .With<UiImage>((nameof(UiImage.texture), "Game/Effects/Textures/Dot"), (nameof(UiImage.color), "#2a1a0cff"), (nameof(UiImage.size), new[] { 26f, 26f }), (nameof(UiImage.order), 7))
                .Child(Node.Object("ArcDotLight" + i).With<UiImage>((nameof(UiImage.texture), "Game/Effects/Textures/Dot"), (nameof(UiImage.color), "#fff4d0ff"), (nameof(UiImage.size), new[] { 14f, 14f }), (nameof(UiImage.order), 8))));
        // The three bar parts get colours and orders but no size or position, as the gauge lays
        // them out. Orders 6, 7 and 8 put the fill over the frame and the mark over the fill.
        return Node.Object("PowerGauge")
            .With<PowerGauge>((nameof(PowerGauge.Frame), "GaugeFrame"), (nameof(PowerGauge.Fill), "GaugeFill"), (nameof(PowerGauge.Mark), "GaugeMark"), (nameof(PowerGauge.Arc), "Arc"))
            .Child(Node.Object("GaugeFrame").With<UiImage>((nameof(UiImage.color), "#2a1a0cd0"), (nameof(UiImage.order), 6)))
            .Child(Node.Object("GaugeFill").With<UiImage>((nameof(UiImage.color), "#db3329ff"), (nameof(UiImage.order), 7)))
            .Child(Node.Object("GaugeMark").With<UiImage>((nameof(UiImage.color), "#fff4d0ff"), (nameof(UiImage.order), 8)))
            .Child(arc);
    }

    /// <summary>
    /// Starts with empty text and an alpha of 00, so nothing shows until both have been set.
    /// </summary>
    private static Node Hint() => Node.Object("LauncherHint")
        .With<UiText>((nameof(UiText.text), ""), (nameof(UiText.fontSize), 38f), (nameof(UiText.color), "#fff4d000"), (nameof(UiText.outline), true), (nameof(UiText.order), 9))
        .With<LauncherHint>();
}
