namespace Vortelline.Frontend;

/// <summary>
/// The settings' page of the round's controls: every action with its key and pad buttons. A tap on a key, or A on
/// the framed row, waits for the new key; Escape keeps the old one. Up and down move the frame over the rows and
/// the two buttons under them. The pad's buttons cannot be changed.
/// </summary>
public class ControlsPage : Behaviour
{
    public const string BoardName = "ControlsBoard";
    public const string ResetNote = "Every key is back to its default.";

    public GameObject? Board;

    /// <summary>The settings' rows, hidden while this page is shown.</summary>
    public GameObject? Covers;

    /// <summary>By action: what it does, its key, its pad buttons.</summary>
    public UiText[] Descriptions = [];

    public UiText[] KeyTexts = [];

    public UiText[] PadTexts = [];

    /// <summary>The pictures the frame moves over: each action's key, then reset, then back.</summary>
    public UiImage[] Tracks = [];

    public UiImage? Focus;

    public UiText? Note;

    public int Focused;

    /// <summary>The action waiting for its new key, or null.</summary>
    public ControlAction? Listening { get; private set; }

    private static int Actions => Controls.Defaults.Count;

    // The key that opened the page or started a wait is not read again in its frame.
    private int keysFrom;

    public bool IsShown => Board != null && Board.ActiveInHierarchy;

    public static ControlsPage? InScene(Scene scene) => scene.FindObjectOfType<ControlsPage>();

    public static bool IsOpen(Scene scene) => InScene(scene) is { IsShown: true };

    public override void Awake() => Board?.SetActive(false);

    public void Open()
    {
        if (Board == null) return;
        Focused = 0;
        Listening = null;
        keysFrom = Time.FrameCount + 1;
        Covers?.SetActive(false);
        Board.SetActive(true);
        SetNote("");
        Refresh();
    }

    /// <summary>Hidden with the settings, so the next opening starts on their rows.</summary>
    public void Hide()
    {
        Listening = null;
        Board?.SetActive(false);
        Covers?.SetActive(true);
    }

    /// <summary>The back key: a wait for a key ends with the old key kept; otherwise back to the settings' rows.</summary>
    public void Back()
    {
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        if (Listening is ControlAction action)
        {
            Listening = null;
            SetNote($"{Controls.Of(action).Name} keeps {ControlNames.Of(Controls.KeyOf(action))}.");
            Refresh();
            return;
        }
        Hide();
    }

    public void Listen(ControlAction action)
    {
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        Listening = action;
        Focused = (int)action;
        keysFrom = Time.FrameCount + 1;
        SetNote($"Press the new key for {Controls.Of(action).Name}; Escape keeps {ControlNames.Of(Controls.KeyOf(action))}.");
        Refresh();
    }

    public void ResetToDefaults()
    {
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        Listening = null;
        KeyRebinding.ResetToDefaults();
        SetNote(ResetNote);
        Refresh();
    }

    public override void Update()
    {
        if (!IsShown || Time.FrameCount < keysFrom) return;
        if (Listening is ControlAction action)
        {
            // Escape is the back key's: it ends the wait, whichever runs first this frame.
            if (PressedKey() is Key key) Offer(action, key);
            return;
        }
        if (Input.KeyDown(Key.Down)) MoveFocus(+1);
        else if (Input.KeyDown(Key.Up)) MoveFocus(-1);
        else if (Input.KeyDown(Key.A)) Activate();
    }

    private void Offer(ControlAction action, Key key)
    {
        RebindResult result = KeyRebinding.Rebind(action, key);
        string keyName = ControlNames.Of(key);
        switch (result.Outcome)
        {
            case RebindOutcome.Bound:
                Listening = null;
                MusicSounds.PlaySound(Scene, MenuSounds.Click);
                SetNote($"{Controls.Of(action).Name}: {keyName}.");
                break;
            case RebindOutcome.Taken:
                SetNote($"{keyName} is {Controls.Of(result.TakenBy!.Value).Name}'s key; press another, or Escape.");
                break;
            default:
                SetNote($"{keyName} is kept for the menus and the pad; press another, or Escape.");
                break;
        }
        Refresh();
    }

    private Key? PressedKey()
    {
        foreach (Key key in Enum.GetValues<Key>())
        {
            if (key != Key.Escape && Input.KeyDown(key)) return key;
        }
        return null;
    }

    private void Activate()
    {
        if (Focused < Actions) Listen((ControlAction)Focused);
        else if (Focused == Actions) ResetToDefaults();
        else Back();
    }

    private void MoveFocus(int direction)
    {
        int rows = Actions + 2;
        Focused = (Focused + direction + rows) % rows;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        Refresh();
    }

    private void Refresh()
    {
        for (int i = 0; i < Actions; i++)
        {
            ControlBinding binding = Controls.Current[i];
            Show(Descriptions, i, binding.Description);
            Show(KeyTexts, i, Listening == binding.Action ? "…" : ControlNames.Of(Controls.KeyOf(binding.Action)));
            Show(PadTexts, i, ControlNames.Pad(binding));
        }
        if (Focus == null || Focused >= Tracks.Length) return;
        Vector3 at = Tracks[Focused].Transform.Position;
        // A row is framed across the board, a button under the rows on its own.
        Focus.position = new Vector2(Focused < Actions ? 0f : at.X, at.Y);
        Focus.size = Focused < Actions ? new Vector2(1010f, 46f) : Tracks[Focused].size + new Vector2(24f, 16f);
    }

    private void SetNote(string text)
    {
        if (Note != null) Note.text = text;
    }

    private static void Show(UiText[] texts, int i, string text)
    {
        if (i < texts.Length) texts[i].text = text;
    }
}
