/*
 * Builds the settings panel, the plaque buttons and the quit question as node trees. Panel makes
 * one Row for each entry of rows, puts them on a page beside the controls page, and hangs both on
 * one inactive board. The root above that board stays active and carries SettingsPanel and
 * ControlsPage, which receive the names of the parts they work with. Those names end in the
 * numeric value of SettingRow, so the enum's numbers tie labels, values, arrows and component
 * lists together. Plaque, Text, Focus and Board also serve as shared building blocks.
 */
namespace Vortelline.ContentGen;

/// <summary>
/// The settings panel, the buttons that open it, and the quit question of the main screen. Rows are a label, two
/// arrows and the value between them (a slider for the volumes) on the wooden board.
/// </summary>
internal static class SettingsTemplates
{
    public const string Board = "Game/UI/Panel";

    internal const string Ink = "#3a2a12ff";
    private const string Wood = "#7a4a1eff";
    /// <summary>
    /// Used for the value box, the slider's fill and the FillWidth given to SettingsPanel, so a
    /// full slider exactly covers its box.
    /// </summary>
    private const float ValueWidth = 300f;
    private const float FirstRowY = 260f;
    private const float RowStep = 80f;
    /// <summary>
    /// Base of the panel's layers: board +0, focus frame +1, labels, boxes and arrows +2, slider
    /// fill, arrow glyphs and title +3, value text +4. It must stay above the pause board's 60 to
    /// 63, since that panel opens this one.
    /// </summary>
    internal const int Order = 90;

    /// <summary>
    /// The order here sets the order of the Values and Tracks lists, but a row's height on the
    /// board comes from its enum number. A new row needs a number of its own, or it lands on
    /// another row.
    /// </summary>
    private static readonly (SettingRow row, string label)[] rows =
    {
        (SettingRow.MusicVolume, "Music volume"),
        (SettingRow.SoundVolume, "Sound volume"),
        (SettingRow.Quality, "Drawing quality"),
        (SettingRow.FullScreen, "Full screen"),
        (SettingRow.ShareAnalytics, "Share analytics"),
        (SettingRow.ShowTrail, "Show the last shot"),
        (SettingRow.Controls, "Controls"),
    };

    /// <summary>The panel; <paramref name="hides"/> names what it covers while open (null: nothing).</summary>
    public static Node Panel(string? hides)
    {
        // Values and Tracks are built from rows, while the two fill names are written out. They
        // match the nodes made in Row because the volume rows carry the numbers 0 and 1.
        var settings = new List<(string, object?)>
        {
            (nameof(SettingsPanel.Board), SettingsPanel.BoardName),
            (nameof(SettingsPanel.Values), rows.Select(r => "SettingText" + (int)r.row).ToArray()),
            (nameof(SettingsPanel.Fills), new[] { "SettingFill0", "SettingFill1" }),
            (nameof(SettingsPanel.Tracks), rows.Select(r => "SettingValue" + (int)r.row).ToArray()),
            (nameof(SettingsPanel.Focus), "SettingFocus"),
            (nameof(SettingsPanel.Note), "SettingNote"),
            (nameof(SettingsPanel.FillWidth), ValueWidth),
        };
        // With null the property is left out altogether, not written as an empty name; the pause
        // HUD calls it this way.
        if (hides != null) settings.Add((nameof(SettingsPanel.Hides), hides));
        // The rows are a page of their own, so the controls page can stand in their place on the board.
        Node page = Node.Object(SettingsPageName)
            .Child(Text("SettingsTitle", "Settings", 0f, 352f, 60f, "Center", Order + 3))
            .Child(Focus("SettingFocus", 1010f, 76f))
            .Child(Text("SettingNote", "", 0f, -290f, 30f, "Center", Order + 3));
        foreach ((SettingRow row, string label) in rows) page.Child(Row(row, label));
        page.Child(Plaque("SettingsClose", "Close", 0f, -375f, 260f, 76f, Order + 2).With<SettingsClose>());
        // Only the board is inactive, so opening the panel means activating this one node, with
        // both pages under it.
        Node board = Node.Object(SettingsPanel.BoardName).Inactive()
            .With<UiImage>(MenuScenes.Image(Board, 1200f, 1000f, Order))
            .With<OverlayPanel>()
            .With<TapShield>()
            .Child(page)
            .Child(ControlsTemplates.Page());
        return Node.Object("Settings")
            .With<SettingsPanel>(settings.ToArray())
            .With<ControlsPage>(ControlsTemplates.Settings(SettingsPageName))
            .Child(board);
    }

    /// <summary>
    /// Names the page node and is also handed to ControlsTemplates.Settings, so the controls page
    /// refers to the same node.
    /// </summary>
    private const string SettingsPageName = "SettingsPage";

    /// <summary>The translucent frame the keys move over the rows.</summary>
    public static Node Focus(string name, float w, float h) => Node.Object(name).With<UiImage>(
        (nameof(UiImage.size), new[] { w, h }), (nameof(UiImage.color), "#c8782838"), (nameof(UiImage.order), Order + 1));

    /// <summary>A small wooden plaque with a word on it, for the buttons that open the panel and the question.</summary>
    public static Node Plaque(string name, string word, float x, float y, float w, float h, int order, float[]? anchor = null)
    {
        // The anchor goes to the picture and the word alike, so both are placed from the same
        // point of the screen. The word is 0.42 of the plaque's height, 37.8 for a height of 90,
        // and one order higher so it shows on the wood. The plaque node itself is returned, so the
        // caller can attach the button's component to it.
        var image = new List<(string, object?)>(MenuScenes.Image(Board, w, h, order, anchor));
        var text = new List<(string, object?)>
        {
            (nameof(UiText.text), word),
            (nameof(UiText.fontSize), h * 0.42f),
            (nameof(UiText.color), Ink),
            (nameof(UiText.order), order + 1),
        };
        if (anchor != null) text.Add((nameof(UiText.anchor), anchor));
        return Node.Object(name).At(x, y).With<UiImage>(image.ToArray()).Child(Node.Object(name + "Word").With<UiText>(text.ToArray()));
    }

    /// <summary>"Quit?" with a tick and a cross, over the main screen.</summary>
    public static Node QuitQuestion(string hides) => Node.Object("QuitQuestion")
        .With<QuitQuestion>((nameof(Frontend.QuitQuestion.Board), Frontend.QuitQuestion.BoardName), (nameof(Frontend.QuitQuestion.Hides), hides))
        .Child(Node.Object(Frontend.QuitQuestion.BoardName).Inactive()
            .With<UiImage>(MenuScenes.Image(Board, 640f, 440f, Order))
            .With<OverlayPanel>()
            .With<TapShield>()
            .Child(Text("QuitText", "Quit?", 0f, 60f, 72f, "Center", Order + 1))
            .Child(Answer(QuitAnswer.YesName, "ButtonYes", -110f))
            .Child(Answer("no", "ButtonNo", 110f)));

    /// <summary>
    /// Both answers carry the same QuitAnswer with no settings, so the node's name is what tells
    /// yes from no.
    /// </summary>
    private static Node Answer(string name, string picture, float x) => Node.Object(name).At(x, -100f)
        .With<UiImage>(MenuScenes.Image("Game/UI/Roster/" + picture, 130f, 130f, Order + 2))
        .With<QuitAnswer>();

    private static Node Row(SettingRow row, string label)
    {
        // The number goes into node names and the row's height, while the buttons store the enum's
        // name through ToString. Renumbering the enum therefore moves and renames nodes, and
        // renaming a member changes the stored text.
        int id = (int)row;
        bool slider = row is SettingRow.MusicVolume or SettingRow.SoundVolume;
        // The box spans 65 to 365. The arrows, 80 wide at 15 and 415, end at 55 and start at 375,
        // so 10 is left on each side.
        Node value = Node.Object("SettingValue" + id).At(215f, 0f)
            .With<UiImage>((nameof(UiImage.size), new[] { ValueWidth, 64f }), (nameof(UiImage.color), slider ? "#5a4330ff" : "#fff3d6ff"), (nameof(UiImage.order), Order + 2))
            .With<SettingValueButton>((nameof(SettingValueButton.Row), row.ToString()));
        if (slider)
        {
            // The pivot is the middle of the left edge and the position is the box's left edge,
            // -150, so a change of width moves only the right end.
            value.Child(Node.Object("SettingFill" + id).With<UiImage>(
                (nameof(UiImage.size), new[] { ValueWidth, 64f }),
                (nameof(UiImage.position), new[] { -ValueWidth / 2f, 0f }),
                (nameof(UiImage.pivot), new[] { 0f, 0.5f }),
                (nameof(UiImage.color), "#e39b2bff"),
                (nameof(UiImage.order), Order + 3)));
        }
        // On a slider the text lies over both the dark track and the bright fill, so it is white
        // with an outline; the pale boxes take plain ink.
        value.Child(Node.Object("SettingText" + id).With<UiText>(
            (nameof(UiText.text), ""),
            (nameof(UiText.fontSize), 36f),
            (nameof(UiText.color), slider ? "#ffffffff" : Ink),
            (nameof(UiText.outline), slider),
            (nameof(UiText.order), Order + 4)));
        // Row 0 is at 260 and row 3 at 260 - 240 = 20. Boxes are 64 high, so a step of 80 leaves
        // 16 between rows.
        return Node.Object("SettingRow" + id).At(0f, FirstRowY - id * RowStep)
            .Child(Text("SettingLabel" + id, label, -470f, 0f, 40f, "Left", Order + 2))
            .Child(Arrow(row, "<", 15f, -1))
            .Child(value)
            .Child(Arrow(row, ">", 415f, +1));
    }

    /// <summary>
    /// The sign of direction picks the node names (SettingLess3 or SettingMore3 for row 3), and its
    /// value is what the button stores as its step.
    /// </summary>
    private static Node Arrow(SettingRow row, string glyph, float x, int direction) => Node.Object((direction < 0 ? "SettingLess" : "SettingMore") + (int)row).At(x, 0f)
        .With<UiImage>((nameof(UiImage.size), new[] { 80f, 64f }), (nameof(UiImage.color), Wood), (nameof(UiImage.order), Order + 2))
        .With<SettingStepButton>((nameof(SettingStepButton.Row), row.ToString()), (nameof(SettingStepButton.Direction), direction))
        .Child(Node.Object((direction < 0 ? "SettingLessText" : "SettingMoreText") + (int)row).With<UiText>(
            (nameof(UiText.text), glyph), (nameof(UiText.fontSize), 44f), (nameof(UiText.order), Order + 3), (nameof(UiText.outline), true)));

    public static Node Text(string name, string text, float x, float y, float size, string alignment, int order) => Node.Object(name).At(x, y).With<UiText>(
        (nameof(UiText.text), text),
        (nameof(UiText.fontSize), size),
        (nameof(UiText.color), Ink),
        (nameof(UiText.alignment), alignment),
        (nameof(UiText.order), order));
}
