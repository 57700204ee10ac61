/*
 * Writes two scenes: the round editor, and the screen that lists the player's own rounds. Write
 * hands their nodes to the output, with Editor and OwnRounds each building one screen node and its
 * children. The screen behaviours receive the names of those children as strings, so a node and
 * the field that names it must be renamed together. Line and Mark are the text helpers for the
 * editor, and most buttons come from SettingsTemplates.Plaque.
 */
namespace Vortelline.ContentGen;

/// <summary>The editor's scene (the round drawn as the game draws it, a bar of buttons, the status lines) and the own rounds screen.</summary>
internal static class EditorScenes
{
    /// <summary>
    /// The order here is the order on the bar from the top. Each string serves as the end of the
    /// node's name, as the caption and as the button's Action, so changing one changes all three.
    /// </summary>
    private static readonly string[] editorActions =
    [
        EditorButton.Test, EditorButton.Save, EditorButton.Undo, EditorButton.Redo,
        EditorButton.Piece, EditorButton.Grid, EditorButton.Area, EditorButton.Back,
    ];

    /// <summary>
    /// Eight rows run from 300 down to 300 - 7 * 85 = -295. A ninth would land at -380, between the
    /// message at -355 and the code line at -405, so a higher count needs a new layout.
    /// </summary>
    public const int OwnRoundRows = 8;
    private const float RowsTop = 300f;
    private const float RowStep = 85f;

    public static void Write(Output output)
    {
        // The aspect is divided as floats, about 1.78; with whole numbers 16 / 9 would be 1.
        output.Scene(EditorScreen.SceneName, Editor(),
            Node.Object("Directional Light").With<Light>((nameof(Light.intensity), 1f)),
            Node.Object("Editor Camera").With<Camera>((nameof(Camera.fieldOfView), 60f), (nameof(Camera.narrowestAspect), 16f / 9f)));
        // The plain backdrop has order 0 and the picture order 1, so the colour shows only where
        // the picture does not cover it.
        output.Scene(OwnRoundsScreen.SceneName,
            Node.Object("Backdrop").With<UiImage>((nameof(UiImage.size), new[] { 1920f, 1080f }), (nameof(UiImage.color), "#1b2a3aff"), (nameof(UiImage.order), 0)).With<ScreenCover>(),
            Node.Object("Background")
                .With<UiImage>((nameof(UiImage.texture), FrontEndArt.ChooseStoryBackground), (nameof(UiImage.size), new[] { 1920f, 1080f }), (nameof(UiImage.order), 1))
                .With<ScreenCover>((nameof(ScreenCover.Whole), true)),
            OwnRounds());
    }

    private static Node Editor()
    {
        // These six names match the lines and marks added below. EditorHelp is not among them,
        // because its text is fixed when the template is written.
        Node screen = Node.Object("EditorScreen").With<EditorScreen>(
            (nameof(EditorScreen.Status), "EditorStatus"),
            (nameof(EditorScreen.Verdict), "EditorVerdict"),
            (nameof(EditorScreen.PlayTest), "EditorPlayTest"),
            (nameof(EditorScreen.Message), "EditorMessage"),
            (nameof(EditorScreen.CursorMark), "EditorCursor"),
            (nameof(EditorScreen.SelectionMark), "EditorPicked"));
        // Offsets count from the anchored corner: { 0, 1 } is the top left, so y is negative,
        // while the help line hangs from the bottom left with a positive y. The play test line has
        // 82 below it against 44 below the status, which leaves room for more than one line of
        // text.
        screen.Child(Line("EditorStatus", "", new[] { 0f, 1f }, 24f, -36f, 30f));
        screen.Child(Line("EditorVerdict", "", new[] { 0f, 1f }, 24f, -80f, 30f));
        screen.Child(Line("EditorPlayTest", "", new[] { 0f, 1f }, 24f, -132f, 28f));
        screen.Child(Line("EditorMessage", "", new[] { 0f, 1f }, 24f, -214f, 30f));
        screen.Child(Line("EditorHelp", EditorScreen.Help, new[] { 0f, 0f }, 24f, 60f, 22f));
        screen.Child(Mark("EditorCursor", "+", "#ffe14aff"));
        screen.Child(Mark("EditorPicked", "[  ]", "#5ae0ffff"));
        for (int i = 0; i < editorActions.Length; i++)
        {
            // Anchored to the top right corner. Buttons are 70 high in steps of 82, so 12 stays
            // free between them, and the eighth lies at -724.
            screen.Child(SettingsTemplates.Plaque("Editor" + editorActions[i], editorActions[i], -130f, -150f - i * 82f, 200f, 70f, 10, anchor: new[] { 1f, 1f })
                .With<EditorButton>((nameof(EditorButton.Action), editorActions[i])));
        }
        return screen;
    }

    private static Node OwnRounds()
    {
        // One place makes the row names, so the lists given to the screen and the nodes built
        // below cannot drift apart.
        string Row(int i) => "OwnRound" + i;
        Node screen = Node.Object("OwnRoundsScreen").With<OwnRoundsScreen>(
            (nameof(OwnRoundsScreen.Rows), Enumerable.Range(0, OwnRoundRows).Select(i => Row(i) + "Word").ToArray()),
            (nameof(OwnRoundsScreen.RowButtons), Enumerable.Range(0, OwnRoundRows).Select(Row).ToArray()),
            (nameof(OwnRoundsScreen.Message), "OwnRoundsMessage"),
            (nameof(OwnRoundsScreen.Selector), "OwnRoundsSelector"),
            (nameof(OwnRoundsScreen.CodeLine), "OwnRoundsCode"));
        screen.Child(MenuScenes.Caption("OwnRoundsCaption", "Own rounds", 430f));
        for (int i = 0; i < OwnRoundRows; i++)
        {
            // Rows start hidden. The edit button is a child of its row, so it is shown and hidden
            // with it, and its x of 620 counts from the row, which puts it at 520 on the screen.
            // Both buttons carry the same slot, and Edits tells them apart.
            screen.Child(SettingsTemplates.Plaque(Row(i), "", -100f, RowsTop - i * RowStep, 1000f, 72f, 10).Inactive()
                .With<OwnRoundButton>((nameof(OwnRoundButton.Slot), i))
                .Child(SettingsTemplates.Plaque(Row(i) + "Edit", "Edit", 620f, 0f, 180f, 72f, 10)
                    .With<OwnRoundButton>((nameof(OwnRoundButton.Slot), i), (nameof(OwnRoundButton.Edits), true))));
        }
        screen.Child(Node.Object("OwnRoundsSelector").Inactive().With<UiText>(
            (nameof(UiText.text), ">"), (nameof(UiText.fontSize), 64f), (nameof(UiText.order), 20), (nameof(UiText.outline), true)));
        screen.Child(Node.Object("OwnRoundsMessage").At(0f, -355f).With<UiText>(
            (nameof(UiText.text), ""), (nameof(UiText.fontSize), 28f), (nameof(UiText.order), 20), (nameof(UiText.outline), true)));
        screen.Child(Node.Object("OwnRoundsCode").At(0f, -405f).Inactive().With<UiText>(
            (nameof(UiText.text), ""), (nameof(UiText.fontSize), 30f), (nameof(UiText.color), "#ffe14aff"), (nameof(UiText.order), 20), (nameof(UiText.outline), true)));
        screen.Child(SettingsTemplates.Plaque("OwnRoundsPaste", "Paste a code (Ctrl+V)", -330f, -475f, 600f, 72f, 10)
            .With<OwnRoundsScreenButton>((nameof(OwnRoundsScreenButton.Pastes), true)));
        screen.Child(SettingsTemplates.Plaque("OwnRoundsType", "Type a code (Tab)", 330f, -475f, 600f, 72f, 10)
            .With<OwnRoundsScreenButton>((nameof(OwnRoundsScreenButton.Types), true)));
        // The back button sets neither Pastes nor Types, which is what sets it apart from the two
        // buttons above.
        screen.Child(Node.Object("OwnRoundsBack").At(110f, -110f)
            .With<UiImage>(MenuScenes.Image(FrontEndArt.Home, 150f, 150f, 10, anchor: new[] { 0f, 1f }))
            .With<OwnRoundsScreenButton>());
        return screen;
    }

    private static Node Line(string name, string text, float[] anchor, float x, float y, float size) => Node.Object(name).At(x, y).With<UiText>(
        (nameof(UiText.text), text),
        (nameof(UiText.fontSize), size),
        (nameof(UiText.anchor), anchor),
        (nameof(UiText.alignment), "Left"),
        (nameof(UiText.order), 30),
        (nameof(UiText.outline), true));

    /// <summary>
    /// Order 31 puts the marks above the text lines, which have 30. No position is given here,
    /// since a mark has no fixed place.
    /// </summary>
    private static Node Mark(string name, string text, string colour) => Node.Object(name).With<UiText>(
        (nameof(UiText.text), text),
        (nameof(UiText.fontSize), 48f),
        (nameof(UiText.color), colour),
        (nameof(UiText.order), 31),
        (nameof(UiText.outline), true));
}
