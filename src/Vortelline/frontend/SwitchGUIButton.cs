namespace Vortelline.Frontend;

/// <summary>
/// Base of every on-screen button. A button is tapped when the pointer is pressed on it and released over it
/// again; a press that slides off before the release does nothing, and so does one on a button under an open panel.
/// </summary>
public abstract class SwitchGUIButton : Behaviour, ITapHandler
{
    private bool pressed;

    /// <summary>Sealed so that no button can lose its release check; buttons step in <see cref="ButtonUpdate"/>.</summary>
    public sealed override void Update()
    {
        if (Input.PointerUp && pressed)
        {
            pressed = false;
            if (IsUnder(Input.PointerPosition)) OnTapped();
        }
        if (IsLive) ButtonUpdate();
    }

    public override void OnDisable() => pressed = false;

    void ITapHandler.OnTap()
    {
        if (BehindPanel) return;
        pressed = true;
        OnPressed();
    }

    /// <summary>What the state file calls this button (<see cref="ButtonKinds"/>); null keeps a display that is no button out of its list.</summary>
    public virtual string? Kind => ButtonKinds.Other;

    /// <summary>The story area, round, page slot or roster place the button stands for, or −1.</summary>
    public virtual int Index => -1;

    /// <summary>An open panel over the button takes its presses.</summary>
    public bool BehindPanel => OverlayPanel.Covers(GameObject);

    /// <summary>A press dragged off the button becomes an aim of the launcher instead: the round's HUD buttons.</summary>
    public virtual bool DragBecomesAim => false;

    /// <summary>The press under way no longer counts: its release does nothing.</summary>
    public void CancelPress() => pressed = false;

    /// <summary>A press would do something now.</summary>
    public virtual bool CanPress => true;

    /// <summary>The pointer went down on the button.</summary>
    protected virtual void OnPressed() { }

    /// <summary>The button's own per-frame step.</summary>
    protected virtual void ButtonUpdate() { }

    protected virtual void OnTapped() { }

    /// <summary>The point lies on the button; a release may land on a child picture of it.</summary>
    public bool IsUnder(Vector2 point)
    {
        for (GameObject? o = Scene.HitScreen(point); o != null; o = o.Parent)
        {
            if (o == GameObject) return true;
        }
        return false;
    }
}
