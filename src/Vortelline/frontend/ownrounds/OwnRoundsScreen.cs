namespace Vortelline.Frontend;

/// <summary>
/// The "Own rounds" screen: the rounds the player keeps, with their carrots when won, each to play or to open
/// in the editor; and a round code pasted from the clipboard (Ctrl+V) or typed in the code line (Tab) opens its
/// round, or says in one line why not, leaving the code in the line to be put right.
/// Keys: Up and Down choose, Enter plays, E edits, Escape or B goes back; in the code line, Enter opens and Escape cancels.
/// </summary>
public class OwnRoundsScreen : Behaviour
{
    public const string SceneName = "OwnRounds";
    public const string EmptyText = "No own rounds yet: make one with \"Create\" on the main screen, or paste a round's code.";

    /// <summary>The rows' names and carrots, one a slot.</summary>
    public UiText[] Rows = [];

    public GameObject[] RowButtons = [];

    public UiText? Message;

    public UiText? Selector;

    /// <summary>The code being typed, with its caret; hidden while the line is not in use.</summary>
    public UiText? CodeLine;

    public const string TypePrompt = "Type the code, then Enter (Escape cancels):";

    private IReadOnlyList<string> names = [];
    private Dictionary<string, int> carrots = new();
    private int chosen;
    private int first;
    private readonly CodeField typed = new();

    public CodeField TypedCode => typed;

    public int Chosen => chosen;

    public IReadOnlyList<string> Names => names;

    public override void Start()
    {
        Session session = Session.Current;
        session.LevelSource = Resources.LoadBytes;
        session.OwnRoundReturn = null;
        if (session.OwnRoundPlayed is string played && session.LastPlay is { Won: true, Round: OwnRounds.RoundNumber } play) OwnRoundNumbers.Carrots.Set(played, play.Carrots, onlyHigher: true);
        session.OwnRoundPlayed = null;
        names = OwnRounds.List();
        carrots = OwnRoundNumbers.Carrots.Read();
        chosen = Math.Clamp(session.OwnRoundChosen, 0, Math.Max(0, names.Count - 1));
        if (Message != null && names.Count == 0) Message.text = EmptyText;
        Show();
        ShowField();
    }

    public override void Update()
    {
        if (Session.Current.OverlayBlocksInput) return;
        bool control = Input.KeyHeld(Key.LeftControl) || Input.KeyHeld(Key.RightControl);
        if (typed.Active) EditCode(control);
        else if (control && Input.KeyDown(Key.V)) Paste(Clipboard.Read());
        else if (Input.KeyDown(Key.Tab)) TypeCode();
        else if (Input.KeyDown(Key.Escape) || Input.KeyDown(Key.B)) Back();
        else if (Input.KeyDown(Key.Down)) Choose(chosen + 1);
        else if (Input.KeyDown(Key.Up)) Choose(chosen - 1);
        else if (Input.KeyDown(Key.Enter) || Input.KeyDown(Key.Space)) Play(chosen);
        else if (Input.KeyDown(Key.E)) Edit(chosen);
    }

    /// <summary>The slot's round, or null for an empty slot.</summary>
    public string? NameAt(int slot) => first + slot < names.Count ? names[first + slot] : null;

    public void Choose(int index)
    {
        if (names.Count == 0) return;
        chosen = Math.Clamp(index, 0, names.Count - 1);
        Show();
    }

    public void PlaySlot(int slot) => Play(first + slot);

    public void EditSlot(int slot) => Edit(first + slot);

    /// <summary>Opens the round of a code; a bad code leaves its one line on the screen and itself in the code line, to be put right.</summary>
    public void Paste(string? code)
    {
        if (string.IsNullOrWhiteSpace(code))
        {
            Say("The clipboard holds no round code.");
            return;
        }
        if (OpenCode(code)) return;
        typed.Set(string.Concat(code.Where(c => !char.IsWhiteSpace(c))));
        typed.Active = true;
        ShowField();
    }

    /// <summary>Starts typing a code in the code line.</summary>
    public void TypeCode()
    {
        typed.Active = true;
        Say(TypePrompt);
        ShowField();
    }

    // The line takes the keys while in use: characters, the caret's arrows, Backspace and Delete, a paste into it.
    private void EditCode(bool control)
    {
        if (Input.KeyDown(Key.Escape))
        {
            typed.Active = false;
            typed.Set("");
            Say("");
        }
        else if (Input.KeyDown(Key.Enter))
        {
            if (typed.Text.Length == 0) Say("Type a round's code first, or Escape.");
            else OpenCode(typed.Text);
        }
        else if (control && Input.KeyDown(Key.V)) typed.Type(string.Concat((Clipboard.Read() ?? "").Where(c => !char.IsWhiteSpace(c))));
        else if (Input.KeyDown(Key.Backspace)) typed.Backspace();
        else if (Input.KeyDown(Key.Delete)) typed.Delete();
        else if (Input.KeyDown(Key.Left)) typed.Move(-1);
        else if (Input.KeyDown(Key.Right)) typed.Move(1);
        if (!control && Input.Typed.Length > 0) typed.Type(string.Concat(Input.Typed.Where(c => !char.IsWhiteSpace(c))));
        ShowField();
    }

    // False, with the code's one line on the screen, when the code does not open.
    private bool OpenCode(string code)
    {
        if (LevelCode.TryDecodeRound(code, out string? problem) is not (byte[] level, var area))
        {
            Say(problem!);
            return false;
        }
        // A first code holds no area: its round stands in the first.
        Open(new EditorModel(LevelFile.Parse(level), area ?? 0));
        return true;
    }

    private void ShowField()
    {
        if (CodeLine == null) return;
        CodeLine.GameObject.SetActive(typed.Active);
        CodeLine.text = typed.Display();
    }

    public void Back()
    {
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        Session.Current.MenuPhaseRequest = MenuInit.MainPhase;
        Scene.LoadScene(GameBoot.MenuScene);
    }

    private void Play(int index)
    {
        if (Load(index) is not (string name, EditorModel model)) return;
        Session session = Session.Current;
        var editing = new EditorSession(model);
        editing.UseAsLevelSource(session);
        session.Story = model.Story;
        session.Round = OwnRounds.RoundNumber;
        session.OwnRoundReturn = SceneName;
        session.OwnRoundPlayed = name;
        session.OwnRoundChosen = index;
        session.LastPlay = null;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        Scene.LoadScene(GameBoot.GameScene);
    }

    private void Edit(int index)
    {
        if (Load(index) is not (string name, EditorModel model)) return;
        model.Saved(name);
        Session.Current.OwnRoundChosen = index;
        Open(model);
    }

    private void Open(EditorModel model)
    {
        Session.Current.Editor = new EditorSession(model);
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        Scene.LoadScene(EditorScreen.SceneName);
    }

    // The file may have changed since the list was read: it is checked again as it is opened.
    private (string, EditorModel)? Load(int index)
    {
        if (index < 0 || index >= names.Count) return null;
        string name = names[index];
        byte[]? level = OwnRounds.Load(name, out string? problem);
        if (level == null)
        {
            Say(problem!);
            return null;
        }
        return (name, new EditorModel(LevelFile.Parse(level), OwnRoundNumbers.Areas.Of(name) ?? 0));
    }

    private void Say(string text)
    {
        if (Message != null) Message.text = text;
        Log.Info(text);
    }

    private void Show()
    {
        if (chosen < first) first = chosen;
        if (chosen >= first + Rows.Length) first = chosen - Rows.Length + 1;
        for (int slot = 0; slot < Rows.Length; slot++)
        {
            string? name = NameAt(slot);
            if (slot < RowButtons.Length) RowButtons[slot].SetActive(name != null);
            if (name == null) continue;
            string won = carrots.TryGetValue(name, out int n) ? $"{n} of 3 carrots" : "not won yet";
            Rows[slot].text = $"{name}   ({won})";
        }
        if (Selector != null && Rows.Length > 0 && names.Count > 0)
        {
            Selector.GameObject.SetActive(true);
            Selector.Transform.LocalPosition = RowButtons[chosen - first].Transform.LocalPosition + new Vector3(-560f, 0f, 0f);
        }
        else Selector?.GameObject.SetActive(false);
    }
}
