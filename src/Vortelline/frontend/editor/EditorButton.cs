/*
 * Hands a tap to the scene's EditorScreen as the name in Action, so one class serves buttons with
 * different actions.
 */
namespace Vortelline.Frontend;

/// <summary>A button of the editor's bar; its action is named in the scene.</summary>
public class EditorButton : SwitchGUIButton
{
    public const string Test = "Test";
    public const string Save = "Save";
    public const string Undo = "Undo";
    public const string Redo = "Redo";
    public const string Piece = "Piece";
    public const string Grid = "Grid";
    public const string Area = "Area";
    public const string Back = "Back";

    public string Action = Test;

    public override string Kind => ButtonKinds.Editor + Action;

    public override bool CanPress => !Session.Current.OverlayBlocksInput;

    protected override void OnTapped()
    {
        // The base class calls OnTapped without consulting CanPress, so an overlay that blocks
        // input is checked for here, at the release.
        if (CanPress) Scene.FindObjectOfType<EditorScreen>()?.Perform(Action);
    }
}
