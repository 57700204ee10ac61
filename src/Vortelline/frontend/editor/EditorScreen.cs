/*
 * Runs the editor scene: Start builds the edited round with time stopped, Update applies input,
 * and Show writes the status lines and marks. An edit changes the model and then reloads this same
 * scene, so whatever must outlast it is kept in the session's EditorSession, not in fields here.
 * Start offers each rebuilt round to the stand test, while the slower play test waits until the
 * round has been left alone for a while. TestRound and Leave are the two ways out, to the game and
 * to the menu.
 */
namespace Vortelline.Frontend;

/// <summary>
/// The editor scene's controller. The round is built as the game builds any round, from the edited file,
/// with the clock stopped so nothing falls; each change rebuilds the scene, so what is shown is what is played.
/// </summary>
public partial class EditorScreen : Behaviour
{
    public const string SceneName = "Editor";
    public const string Help =
        "Click or Enter: place   drag or Space: pick and move   arrows: move (Shift: 5 steps)   R: rotate   X: delete   B: bunny kind\n" +
        "Tab: next piece   F: grid on/off   Q/E: area   L, C, N, M: launcher, view point, border ends   I/J: next item/bunny\n" +
        "Z: undo   Shift+Z: redo   S: save   P: test   Esc: drop the pick, then back";

    public UiText? Status;
    public UiText? Message;
    public UiText? Verdict;
    public UiText? PlayTest;

    /// <summary>Frames a round stays unchanged before its play test starts: a burst of edits starts one, not one each.</summary>
    public const int PlayTestDelay = 60;

    /// <summary>
    /// Counts the updates since this controller started that made no change. Nothing here resets
    /// it: a change reloads the scene, and the new controller counts from 0.
    /// </summary>
    private int unchangedFrames;
    public UiText? CursorMark;
    public UiText? SelectionMark;

    private Round? round;
    private bool dragging;
    /// <summary>
    /// Level units of the point that was pressed, which may lie off the picked record's own
    /// position.
    /// </summary>
    private Vector2 dragFrom;

    /// <summary>
    /// Created on first use and stored in the session, so later loads of the scene find the same
    /// model, cursor, messages and running tests.
    /// </summary>
    public EditorSession Editing => Session.Current.Editor ??= new EditorSession(EditorModel.Fresh(0));

    public EditorModel Model => Editing.Model;

    public override void Start()
    {
        Session session = Session.Current;
        session.OwnRoundReturn = null;
        // Must come before LoadLevel: it makes the session's level source answer this round's path
        // with the model's current bytes instead of a shipped resource.
        Editing.UseAsLevelSource(session);
        round = new Round(Scene, Model.Story, OwnRounds.RoundNumber);
        GameObject.AddComponent<RoundOwner>().Round = round;
        GameInit.LoadLevel(round);
        GameInit.LoadEnvironment(round);
        GameInit.LoadItems(round);
        Time.TimeScale = 0f;
        if (Scene.MainCamera is Camera camera) EditorView.Frame(camera, Model.File);
        // Runs on each rebuild, but StandCheck ignores a round equal to the last one offered, so
        // reloading an unchanged round starts no new processes.
        Editing.Stand.Offer(Model.ToBytes(), Model.Story);
        Show();
    }

    public override void Update()
    {
        Time.TimeScale = 0f;
        if (Session.Current.OverlayBlocksInput) return;
        // The single | keeps HandleKeys running even when the pointer has already changed the
        // round; || would drop that frame's keys.
        bool changed = HandlePointer() | HandleKeys();
        if (changed) Rebuild();
        else
        {
            // Testing for equality makes the offer once, on the 60th unchanged update, rather than
            // on each one after it. Frames in which an overlay blocks input return earlier and are
            // not counted.
            if (++unchangedFrames == PlayTestDelay) Editing.Plays.Offer(Model.ToBytes(), Model.Story);
            Show();
        }
    }

    /// <summary>
    /// The time scale is static and outlives the scene, so the zero set here has to be undone for
    /// the game and menu scenes.
    /// </summary>
    public override void OnDestroy() => Time.TimeScale = 1f;

    /// <summary>An action of the editor's buttons, by the name the scene gives it.</summary>
    public void Perform(string action)
    {
        // Buttons act outside Update's changed flag, so the cases that alter the round or its area
        // must call Rebuild themselves. Piece and Grid only change how the next placement works,
        // and the next Show displays them. An unknown name does nothing.
        switch (action)
        {
            case EditorButton.Test: TestRound(); break;
            case EditorButton.Save: Save(); break;
            case EditorButton.Undo: Changed(Model.CanUndo, Model.Undo); break;
            case EditorButton.Redo: Changed(Model.CanRedo, Model.Redo); break;
            case EditorButton.Piece: Model.NextPiece(1); break;
            case EditorButton.Grid: Model.Snap = !Model.Snap; break;
            case EditorButton.Area: Model.NextStory(1); Rebuild(); break;
            case EditorButton.Back: Leave(); break;
        }
    }

    private void Changed(bool possible, Action action)
    {
        if (!possible) return;
        action();
        Rebuild();
    }

    /// <summary>Keeps the round under its name, or the first free one, if the validator takes it.</summary>
    public void Save()
    {
        string name = Model.Name ?? OwnRounds.FreeName();
        // A null result means the round was refused; problem then holds the reason, which becomes
        // the message.
        string? saved = OwnRounds.Save(name, Model.ToBytes(), out string? problem);
        if (saved != null)
        {
            Model.Saved(saved);
            OwnRoundNumbers.Areas.Set(saved, Model.Story);
            string code = LevelCode.Encode(Model.ToBytes(), Model.Story);
            // Logged before the clipboard is tried, so the message that points to the log holds
            // true when the copy fails.
            Log.Info($"Own round \"{saved}\": {code}");
            Editing.Message = Clipboard.Write(code)
                ? $"Saved as \"{saved}\"; its code ({code.Length} characters) is on the clipboard."
                : $"Saved as \"{saved}\"; its code ({code.Length} characters) is in the log.";
        }
        else Editing.Message = problem!;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
    }

    /// <summary>Plays the round as it stands; leaving the round comes back here with it unchanged.</summary>
    public void TestRound()
    {
        try
        {
            // Checked before any session field is set, so a refused round leaves the player in the
            // editor with the reason shown.
            LevelValidator.Check(Model.File);
        }
        catch (LevelFormatException e)
        {
            Editing.Message = $"This round cannot be played yet: {e.Message}.";
            return;
        }
        Session session = Session.Current;
        // Story and round number must match the path the editor's level source answers to; with
        // other values the game would load a resource instead of the edited round.
        session.Story = Model.Story;
        session.Round = OwnRounds.RoundNumber;
        session.OwnRoundReturn = SceneName;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        Scene.LoadScene(GameBoot.GameScene);
    }

    private void Leave()
    {
        Editing.Plays.Stop();
        Session session = Session.Current;
        // Undoes UseAsLevelSource; otherwise the edited bytes would still be served for this path
        // after the editor has closed.
        session.LevelSource = Resources.LoadBytes;
        session.MenuPhaseRequest = MenuInit.MainPhase;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        Scene.LoadScene(GameBoot.MenuScene);
    }

    private void Rebuild() => Scene.LoadScene(SceneName);

    private void Show()
    {
        Camera? camera = Scene.MainCamera;
        if (Status != null)
        {
            string grid = Model.Snap ? "on" : "off (placing freely)";
            string picked = Model.Selection is EditorSelection s ? $"   picked: {Describe(s)} at {Format(Model.PositionOf(s))}" : "";
            Status.text = $"{Model.Name ?? "New round"}{(Model.Changed ? " *" : "")}   piece: {Model.Piece.Name}   grid {grid}   area: {AreaNames.Of(Model.Story)}{picked}";
        }
        if (Message != null) Message.text = Editing.Message;
        if (Verdict != null) Verdict.text = Editing.Stand.Text;
        if (PlayTest != null) PlayTest.text = Editing.Plays.Text;
        // The texts above need no camera, but the marks do, as their places are projected through
        // it.
        if (camera == null) return;
        Mark(CursorMark, camera, Editing.Cursor);
        if (SelectionMark != null)
        {
            SelectionMark.GameObject.SetActive(Model.SelectedPosition != null);
            if (Model.SelectedPosition is Vector2 at) Mark(SelectionMark, camera, at);
        }
    }

    private void Mark(UiText? mark, Camera camera, Vector2 level)
    {
        if (mark == null) return;
        mark.anchor = Vector2.Zero;
        // PixelOf measures from the bottom left, hence the zero anchor. Dividing by the layout
        // scale turns screen pixels into layout units: at a scale of 2, pixel (640, 360) becomes
        // (320, 180).
        mark.position = EditorView.PixelOf(camera, level) / UiLayout.Scale(Input.ScreenSize);
    }

    /// <summary>
    /// Items show their index as stored, bunnies their place in the queue counted from 1, so index
    /// 0 reads "bunny 1". A bunny's index must still be valid in the current file, since its type
    /// is looked up there.
    /// </summary>
    private string Describe(EditorSelection s) => s.Target switch
    {
        EditorTarget.Item => $"item {s.Index}",
        EditorTarget.Bunny => $"bunny {s.Index + 1} of the queue ({(BunnyType)Model.File.Bunnies[s.Index].Type})",
        EditorTarget.Launcher => "the launcher",
        EditorTarget.Construct => "the view point",
        EditorTarget.BorderStart => "the border's start",
        _ => "the border's end",
    };

    /// <summary>
    /// Shows scene units, not level units, with at most two decimals and a decimal point in any
    /// culture: 1.5 prints as "1.5", 2.004 as "2".
    /// </summary>
    private static string Format(Vector2 level) => FormattableString.Invariant($"({level.X / LevelFile.UnitsPerSceneUnit:0.##}, {level.Y / LevelFile.UnitsPerSceneUnit:0.##})");
}
