namespace Vortelline.Frontend;

/// <summary>
/// The highlight along the roster, moved with the arrow keys while the question is closed. Moving plays the
/// voice of the bunny on offer there and starts its card's animation.
/// </summary>
public class MenuChooseBunnySelector : Behaviour
{
    public const string ObjectName = "selector";

    /// <summary>The highlighted roster position.</summary>
    public int Pos;

    /// <summary>The highlight is shown.</summary>
    public bool Shown = true;

    /// <summary>The roster's buttons in screen order.</summary>
    public AddBunny[] Bunny = [];

    public GameObject? Question;

    private UiImage? image;

    public override void OnEnable()
    {
        image = GameObject.GetComponent<UiImage>();
        Enable(true);
        Place();
    }

    public override void Update()
    {
        // The question, the advert card and its message take the keys while they are up.
        if (Question != null && Question.ActiveInHierarchy) return;
        if (Session.Current.OverlayBlocksInput || InformationPanel.ShownText(Scene) != null) return;
        if (Input.KeyDown(Key.Right)) Step(+1);
        else if (Input.KeyDown(Key.Left)) Step(-1);
    }

    public void Enable(bool e)
    {
        Shown = e;
        if (image != null) image.color = image.color.WithAlpha(e ? 1f : 0f);
    }

    /// <summary>Highlights the button of that bunny.</summary>
    public void Select(int bunnyId)
    {
        Pos = RosterBunnies.PositionOf(bunnyId);
        Move();
    }

    private void Step(int direction)
    {
        if (!Shown)
        {
            Enable(true);
            return;
        }
        int to = Pos + direction;
        if (to < 0 || to >= Bunny.Length) return;
        Pos = to;
        Move();
    }

    private void Move()
    {
        Place();
        string? sound = RosterBunnies.SelectSound(Pos);
        if (sound != null) MusicSounds.PlaySound(Scene, sound);
        if (Pos >= 0 && Pos < Bunny.Length) Bunny[Pos].Anim = true;
    }

    // Over the card, drawn just in front of it.
    private void Place()
    {
        if (image == null || Pos < 0 || Pos >= Bunny.Length) return;
        UiImage? card = Bunny[Pos].GameObject.GetComponent<UiImage>();
        if (card == null) return;
        image.position = card.position;
        image.order = card.order + 1;
    }
}
