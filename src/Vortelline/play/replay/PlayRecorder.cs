namespace Vortelline.Play;

/// <summary>
/// Writes down, frame by frame, the input a play of the round sees, as script events, until its result panel:
/// then the play is the session's last play and, when it is the round's best, kept beside the save. A play
/// continued with a bought bunny is dropped, since watching it again would buy the bunny again.
/// </summary>
public sealed class PlayRecorder : Behaviour
{
    private static readonly Key[] keys = Enum.GetValues<Key>();
    private static readonly PadButton[] buttons = Enum.GetValues<PadButton>();

    private PlayRecord? play;
    private Round? round;
    private int frame;
    private bool pointerHeld;
    private Vector2 pointer;
    private Vector2 stick;
    private readonly HashSet<Key> keysHeld = new();
    private readonly HashSet<PadButton> padHeld = new();
    private readonly HashSet<Key> impliedKeys = new();
    private bool finished;

    public override void Start()
    {
        round = Round.InScene();
        Session session = Session.Current;
        if (round == null || round.LevelUnavailable || session.Playback != null) return;
        string path = LevelFile.ResourcePath(round.Story, round.Number);
        byte[]? played = session.LevelSource(path);
        byte[]? shipped = Resources.LoadBytes(path);
        bool own = played != null && (shipped == null || !played.AsSpan().SequenceEqual(shipped));
        play = new PlayRecord
        {
            Story = round.Story,
            Round = round.Number,
            Seed = Rand.Seed,
            Width = (int)Input.ScreenSize.X,
            Height = (int)Input.ScreenSize.Y,
            Tutorial = round.Phase == GameState.Tutorial,
            Level = own ? played : null,
        };
        // What is held as the round opens, such as the press that chose it, is no press of this play.
        pointerHeld = Input.PointerHeld;
        pointer = Input.PointerPosition;
        foreach (Key key in keys) if (Input.KeyHeld(key)) keysHeld.Add(key);
        foreach (PadButton button in buttons) if (Input.PadHeld(button)) padHeld.Add(button);
    }

    public override void Update()
    {
        if (play == null || round == null) return;
        frame++;
        if (finished)
        {
            // The lost panel's extra bunny puts the round back in play.
            if (round.Phase != GameState.ResultScreen)
            {
                Session.Current.LastPlay = null;
                play = null;
            }
            return;
        }
        Record();
        if (round.Phase != GameState.ResultScreen) return;
        finished = true;
        play.Frames = frame;
        play.Won = round.FoxesLeft == 0;
        play.Carrots = round.CarrotsCollected;
        play.BunniesUsed = round.Bunnies.Count - ResultScreen.CountBunnies(round);
        Session.Current.LastPlay = play;
        if (play.Level == null) BestPlays.Offer(play);
    }

    private void Record()
    {
        List<InputEvent> events = play!.Events;
        Vector2 at = Input.PointerPosition;
        if (Input.PointerHeld != pointerHeld) events.Add(new InputEvent(frame, Input.PointerHeld ? InputEventKind.Down : InputEventKind.Up, at));
        else if (pointerHeld && at != pointer) events.Add(new InputEvent(frame, InputEventKind.Move, at));
        pointerHeld = Input.PointerHeld;
        pointer = at;
        impliedKeys.Clear();
        foreach (PadButton button in buttons)
        {
            bool held = Input.PadHeld(button);
            if (held && PadKeys.KeyOf(button) is Key key) impliedKeys.Add(key);
            if (held == padHeld.Contains(button)) continue;
            events.Add(new InputEvent(frame, held ? InputEventKind.PadDown : InputEventKind.PadUp, Vector2.Zero, Button: button));
            if (held) padHeld.Add(button);
            else padHeld.Remove(button);
        }
        foreach (Key key in keys)
        {
            // A held pad button holds its key as well, and the script's pad line says so.
            if (impliedKeys.Contains(key))
            {
                keysHeld.Remove(key);
                continue;
            }
            bool held = Input.KeyHeld(key);
            bool wasHeld = keysHeld.Contains(key);
            if (held && !wasHeld) events.Add(new InputEvent(frame, InputEventKind.KeyDown, Vector2.Zero, key));
            else if (!held && wasHeld) events.Add(new InputEvent(frame, InputEventKind.KeyUp, Vector2.Zero, key));
            else if (held && Input.KeyDown(key)) events.Add(new InputEvent(frame, InputEventKind.Key, Vector2.Zero, key));
            if (held) keysHeld.Add(key);
            else keysHeld.Remove(key);
        }
        Vector2 deflection = Vector2.Clamp(Input.Stick, -Vector2.One, Vector2.One);
        if (deflection != stick) events.Add(new InputEvent(frame, InputEventKind.Stick, deflection));
        stick = deflection;
    }
}
