/*
 * Turns one frame of mouse and keyboard input into edits of the round. Update calls HandlePointer
 * and HandleKeys, and a true from either makes it rebuild the scene. Picks, cursor moves and tool
 * switches return false, because Show can repaint them without a rebuild. The model and cursor
 * live in the session's EditorSession and so outlast a rebuild, while the drag state belongs to
 * this screen.
 */
namespace Vortelline.Frontend;

public partial class EditorScreen
{
    /// <summary>Grid steps an arrow moves while Shift is held.</summary>
    public const int LongStep = 5;

    // A press on a record or point picks it and drags it; a press on empty ground places the chosen piece.
    private bool HandlePointer()
    {
        if (Scene.MainCamera is not Camera camera || EditorView.LevelPointAt(camera, Input.PointerPosition) is not Vector2 at) return false;
        // A press that hits a screen element, such as a button, must neither place nor pick
        // anything in the round behind it.
        if (Input.PointerDown && Scene.HitScreen(Input.PointerPosition) == null)
        {
            Editing.Cursor = at;
            EditorSelection? picked = Model.PickAt(at.X, at.Y);
            if (picked != null)
            {
                Model.Select(picked);
                dragging = true;
                dragFrom = at;
                return false;
            }
            Model.Place(at.X, at.Y);
            return true;
        }
        if (!dragging) return false;
        if (Input.PointerHeld)
        {
            // Only the cursor follows the held pointer; the record moves once, on release, so a
            // whole drag costs one rebuild.
            Editing.Cursor = at;
            return false;
        }
        dragging = false;
        // A release less than half a grid step from the press counts as a plain click, so picking
        // a record does not shift it.
        if (Vector2.Distance(at, dragFrom) < EditorModel.Grid / 2f) return false;
        // Moves by the pointer's travel, not to the pointer, so a record gripped off centre does
        // not jump: at (200, 20), dragged from (203, 22) to (243, 42), it goes to (240, 40).
        Vector2 start = Model.SelectedPosition ?? at;
        Vector2 to = start + at - dragFrom;
        Model.MoveTo(to.X, to.Y);
        Editing.Cursor = Model.SelectedPosition ?? to;
        return true;
    }

    private bool HandleKeys()
    {
        bool shift = Input.KeyHeld(Key.LeftShift) || Input.KeyHeld(Key.RightShift);
        int step = shift ? LongStep : 1;
        (int dx, int dy) = (Pressed(Key.Right) - Pressed(Key.Left), Pressed(Key.Up) - Pressed(Key.Down));
        // Opposite arrows pressed in the same frame cancel to 0. A frame that does move something
        // returns before the other keys are read.
        if (dx != 0 || dy != 0)
        {
            if (Model.Selection != null)
            {
                Model.Nudge(dx * step, dy * step);
                Editing.Cursor = Model.SelectedPosition ?? Editing.Cursor;
                return true;
            }
            // Without a pick the arrows move the cursor: one grid step with the grid on, one level
            // unit with it off, times LongStep under Shift.
            float unit = Model.Snap ? EditorModel.Grid : 1f;
            Editing.Cursor += new Vector2(dx, dy) * step * unit;
            return false;
        }
        if (Input.KeyDown(Key.Enter))
        {
            Model.Place(Editing.Cursor.X, Editing.Cursor.Y);
            return true;
        }
        if (Input.KeyDown(Key.Space))
        {
            Model.Select(Model.Selection == null ? Model.PickAt(Editing.Cursor.X, Editing.Cursor.Y) : null);
            return false;
        }
        if (Input.KeyDown(Key.Escape))
        {
            // Returns false after Leave too, since a rebuild would ask for the editor scene again
            // just after the menu was requested.
            if (Model.Selection != null) Model.Select(null);
            else Leave();
            return false;
        }
        if (Input.KeyDown(Key.Tab)) Model.NextPiece(shift ? -1 : 1);
        if (Input.KeyDown(Key.F)) Model.Snap = !Model.Snap;
        if (Input.KeyDown(Key.L)) PickPoint(EditorTarget.Launcher);
        if (Input.KeyDown(Key.C)) PickPoint(EditorTarget.Construct);
        if (Input.KeyDown(Key.N)) PickPoint(EditorTarget.BorderStart);
        if (Input.KeyDown(Key.M)) PickPoint(EditorTarget.BorderEnd);
        if (Input.KeyDown(Key.I)) PickNext(EditorTarget.Item, Model.File.Items.Count);
        if (Input.KeyDown(Key.J)) PickNext(EditorTarget.Bunny, Model.File.Bunnies.Count);
        if (Input.KeyDown(Key.S)) Save();
        if (Input.KeyDown(Key.P)) TestRound();
        // The single | evaluates each call, so two edit keys pressed in one frame both act; ||
        // would stop at the first that did.
        return Acted(Key.R, () => Model.Rotate(shift ? -1 : 1), Model.Selection is { Target: EditorTarget.Item })
            | Acted(Key.X, Model.Delete, Model.Selection is { Target: EditorTarget.Item or EditorTarget.Bunny })
            | Acted(Key.B, Model.NextBunnyKind, Model.Selection is { Target: EditorTarget.Bunny })
            | Acted(Key.Z, shift ? Model.Redo : Model.Undo, shift ? Model.CanRedo : Model.CanUndo)
            | Acted(Key.Q, () => Model.NextStory(-1), true)
            | Acted(Key.E, () => Model.NextStory(1), true);
    }

    private int Pressed(Key key) => Input.KeyDown(key) ? 1 : 0;

    private bool Acted(Key key, Action action, bool possible)
    {
        if (!Input.KeyDown(key) || !possible) return false;
        action();
        return true;
    }

    private void PickPoint(EditorTarget target)
    {
        Model.Select(new EditorSelection(target));
        Editing.Cursor = Model.SelectedPosition ?? Editing.Cursor;
    }

    // Steps through the records of one group, so every record can be reached without the mouse.
    private void PickNext(EditorTarget target, int count)
    {
        if (count == 0) return;
        // Wraps at the end: with 3 records, index 2 goes to (2 + 1) % 3 = 0. A pick of another
        // kind, or none, starts at 0.
        int next = Model.Selection is EditorSelection s && s.Target == target ? (s.Index + 1) % count : 0;
        PickPoint(target);
        Model.Select(new EditorSelection(target, next));
        Editing.Cursor = Model.SelectedPosition ?? Editing.Cursor;
    }
}
