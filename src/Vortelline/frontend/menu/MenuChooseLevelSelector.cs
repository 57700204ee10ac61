namespace Vortelline.Frontend;

/// <summary>
/// The frame over one round button, for the keys: the arrows move it within the page and turn the page at
/// its edges, key A starts the framed round if it is open.
/// </summary>
public class MenuChooseLevelSelector : Behaviour
{
    /// <summary>The framed slot, 0 to 5.</summary>
    public int Pos;

    public bool IsEnabled = true;

    /// <summary>The page's round buttons, by slot.</summary>
    public MenuChooseStoryRoundsRound[] Story = [];

    public MenuChooseStoryRoundsPrevious? Previous;
    public MenuChooseStoryRoundsNext? Next;

    // Placed once, on the first frame, when the round buttons know which rounds are open; a page turn keeps the slot.
    private bool placed;

    /// <summary>Frames the last open slot of the page, or the first when none is open.</summary>
    public void ResetPosition()
    {
        Pos = 0;
        for (int slot = Math.Min(5, Story.Length - 1); slot >= 1; slot--)
        {
            if (!Story[slot].LevelEnabled) continue;
            Pos = slot;
            break;
        }
        MoveTo(click: false);
        Enable(IsEnabled);
    }

    public void Enable(bool on)
    {
        IsEnabled = on;
        UiImage? image = GameObject.GetComponent<UiImage>();
        if (image != null) image.color = image.color.WithAlpha(on ? 1f : 0f);
    }

    public override void Update()
    {
        if (!placed)
        {
            placed = true;
            ResetPosition();
        }
        if (Session.Current.OverlayBlocksInput) return;
        if (Input.KeyDown(Key.Right)) Right();
        else if (Input.KeyDown(Key.Left)) Left();
        else if (Input.KeyDown(Key.Down)) Vertical(Pos <= 2, 3);
        else if (Input.KeyDown(Key.Up)) Vertical(Pos > 2, -3);
        if (Input.KeyDown(Key.A) && IsEnabled && Pos < Story.Length) Story[Pos].Begin();
    }

    private void Right()
    {
        if (!IsEnabled) Enable(true);
        else if (Pos != 2 && Pos != 5) Move(Pos + 1);
        else if (Next != null && Next.NextPage())
        {
            Pos = (Pos + 4) % 6;
            MoveTo(click: false);
        }
    }

    private void Left()
    {
        if (!IsEnabled) Enable(true);
        else if (Pos != 0 && Pos != 3) Move(Pos - 1);
        else if (Previous != null && Previous.PreviousPage())
        {
            Pos += 2;
            MoveTo(click: false);
        }
    }

    private void Vertical(bool allowed, int step)
    {
        if (!IsEnabled) Enable(true);
        else if (allowed) Move(Pos + step);
    }

    private void Move(int slot)
    {
        Pos = slot;
        MoveTo(click: true);
    }

    private void MoveTo(bool click)
    {
        if (Pos >= Story.Length) return;
        Transform.LocalPosition = Story[Pos].Transform.LocalPosition;
        if (click) MusicSounds.PlaySound(Scene, MenuSounds.Click);
    }
}
