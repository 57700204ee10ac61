/*
 * Builds the node tree of the controls page and the field values that tie it to ControlsPage. Page
 * makes the headings, the focus mark, the note and the two buttons, and calls Row for each
 * ControlAction. Settings lists the same nodes by name, so the names in both must stay equal. Both
 * work from the one actions array, so index i stands for the same action in each list of texts and
 * keys.
 */
namespace Vortelline.ContentGen;

/// <summary>
/// The controls page on the settings board: a row an action with what it does, its key (a button that waits for a
/// new one) and its pad buttons, then a note and the reset and back buttons. The words come from the game's
/// bindings when the page opens.
/// </summary>
internal static class ControlsTemplates
{
    private const int Order = SettingsTemplates.Order;
    /// <summary>
    /// Rows step down from here to the note at -288. With a step of 48, id 10 lies at -235, while
    /// id 11 would land at -283, on top of the note.
    /// </summary>
    private const float FirstRowY = 245f;
    private const float RowStep = 48f;
    private const float KeyX = 140f;
    private const float PadX = 245f;
    private const float ButtonsY = -360f;

    /// <summary>
    /// Enum.GetValues sorts by value, so the lists run in the order of the rows on the page.
    /// </summary>
    private static readonly ControlAction[] actions = Enum.GetValues<ControlAction>();

    /// <summary>The page's fields; <paramref name="covers"/> names the settings' rows it stands in for.</summary>
    public static (string, object?)[] Settings(string covers) =>
    [
        (nameof(ControlsPage.Board), ControlsPage.BoardName),
        (nameof(ControlsPage.Covers), covers),
        (nameof(ControlsPage.Descriptions), actions.Select(a => "ControlDescription" + (int)a).ToArray()),
        (nameof(ControlsPage.KeyTexts), actions.Select(a => "ControlKeyText" + (int)a).ToArray()),
        (nameof(ControlsPage.PadTexts), actions.Select(a => "ControlPad" + (int)a).ToArray()),
        (nameof(ControlsPage.Tracks), actions.Select(a => "ControlKey" + (int)a).Append("ControlsReset").Append("ControlsBack").ToArray()),
        (nameof(ControlsPage.Focus), "ControlFocus"),
        (nameof(ControlsPage.Note), "ControlNote"),
    ];

    public static Node Page()
    {
        // The board starts inactive, and its note and row texts start empty.
        Node page = Node.Object(ControlsPage.BoardName).Inactive()
            .With<OverlayPanel>()
            .Child(SettingsTemplates.Text("ControlsTitle", "Controls", 0f, 362f, 52f, "Center", Order + 3))
            .Child(SettingsTemplates.Text("ControlsKeyHeading", "Key", KeyX, FirstRowY + RowStep, 26f, "Center", Order + 3))
            .Child(SettingsTemplates.Text("ControlsPadHeading", "Gamepad (fixed)", PadX, FirstRowY + RowStep, 26f, "Left", Order + 3))
            .Child(SettingsTemplates.Focus("ControlFocus", 1010f, 46f))
            .Child(SettingsTemplates.Text("ControlNote", "", 0f, ButtonsY + 72f, 26f, "Center", Order + 3));
        foreach (ControlAction action in actions) page.Child(Row(action));
        return page
            .Child(SettingsTemplates.Plaque("ControlsReset", "Reset to defaults", -150f, ButtonsY, 400f, 72f, Order + 2).With<ControlsResetButton>())
            .Child(SettingsTemplates.Plaque("ControlsBack", "Back", 230f, ButtonsY, 240f, 72f, Order + 2).With<ControlsBackButton>());
    }

    private static Node Row(ControlAction action)
    {
        // The number goes into the node names and sets the height: id 3 sits at 245 - 144 = 101.
        // Two actions with one value would share a row, and a gap in the values would leave an
        // empty one.
        int id = (int)action;
        // The button is 44 high in a step of 48, leaving 4 between neighbours. Its text has a
        // higher order than the plate so that it is drawn on top.
        Node key = Node.Object("ControlKey" + id).At(KeyX, 0f)
            .With<UiImage>((nameof(UiImage.size), new[] { 180f, 44f }), (nameof(UiImage.color), "#f2d9a6ff"), (nameof(UiImage.order), Order + 2))
            .With<ControlKeyButton>((nameof(ControlKeyButton.Action), action.ToString()))
            .Child(Node.Object("ControlKeyText" + id).With<UiText>(
                (nameof(UiText.text), ""), (nameof(UiText.fontSize), 25f), (nameof(UiText.color), SettingsTemplates.Ink), (nameof(UiText.order), Order + 4)));
        return Node.Object("ControlRow" + id).At(0f, FirstRowY - id * RowStep)
            .Child(SettingsTemplates.Text("ControlDescription" + id, "", -490f, 0f, 25f, "Left", Order + 2))
            .Child(key)
            .Child(SettingsTemplates.Text("ControlPad" + id, "", PadX, 0f, 25f, "Left", Order + 2));
    }
}
