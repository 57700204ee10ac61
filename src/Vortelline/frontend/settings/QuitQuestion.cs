namespace Vortelline.Frontend;

/// <summary>
/// "Quit?" over the main screen, asked by its quit button and by the back key there. Yes saves and ends the
/// game, key A too; no closes the question, and so does the back key.
/// </summary>
public class QuitQuestion : Behaviour
{
    public const string BoardName = "Quit";

    public GameObject? Board;

    /// <summary>The main screen's buttons, hidden while the question stands.</summary>
    public GameObject? Hides;

    public bool IsShown => Board != null && Board.ActiveInHierarchy;

    // Asked in one frame, shown in the next: a play pressed in the same frame leaves the main screen instead.
    private int askedInFrame = -1;

    public static QuitQuestion? InScene(Scene scene) => scene.FindObjectOfType<QuitQuestion>();

    public override void Awake() => Board?.SetActive(false);

    public void Ask()
    {
        if (Board == null || IsShown) return;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        askedInFrame = Time.FrameCount;
    }

    public override void Update()
    {
        if (IsShown)
        {
            if (Input.KeyDown(Key.A)) Answer(true);
            return;
        }
        if (askedInFrame < 0 || askedInFrame == Time.FrameCount) return;
        askedInFrame = -1;
        Session session = Session.Current;
        if (session.MenuPhase != MenuInit.MainPhase || session.MenuPhaseRequest != MenuInit.MainPhase) return;
        Hides?.SetActive(false);
        Board?.SetActive(true);
    }

    public void Answer(bool quit)
    {
        if (!IsShown) return;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        if (!quit)
        {
            Board?.SetActive(false);
            Hides?.SetActive(true);
            return;
        }
        Session session = Session.Current;
        if (Prefs.IsReady)
        {
            // The menu stores the switches when it ends, and quitting ends no scene.
            VortelSave.SetSound(session.Sound);
            VortelSave.SetMusic(session.Music);
            Prefs.Save();
        }
        Log.Info("The player quit.");
        session.QuitRequested = true;
    }

    /// <summary>The back key: an open question means no; true when it was open.</summary>
    public static bool DeclineOnBack(Scene scene)
    {
        QuitQuestion? question = InScene(scene);
        if (question == null || !question.IsShown) return false;
        question.Answer(false);
        return true;
    }
}
