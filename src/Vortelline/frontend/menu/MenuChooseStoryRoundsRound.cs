namespace Vortelline.Frontend;

/// <summary>
/// One of the six round buttons of a page: its number when the round is open (the first, one after a won
/// round, or one won itself), a lock when it is not, and the carrots of its best play. A tap on an open
/// round starts it; on a closed one it does nothing.
/// </summary>
public class MenuChooseStoryRoundsRound : SwitchGUIButton
{
    public const string LockName = "Lock";
    public const string StarName = "Star";

    /// <summary>The slot on the page, 0 to 5: 0, 1, 2 above, 3, 4, 5 below.</summary>
    public int Id;

    /// <summary>The child that shows the round's number.</summary>
    public GameObject? Number;

    /// <summary>The round shown now, from 0.</summary>
    public int RoundNumber;

    /// <summary>The record of that round: −1 never completed, else its carrots.</summary>
    public int Carrots = -1;

    public bool LevelEnabled;

    public override string Kind => ButtonKinds.Round;

    public override int Index => RoundNumber;

    public override bool CanPress => LevelEnabled && !Session.Current.OverlayBlocksInput;

    public override void OnEnable()
    {
        Session session = Session.Current;
        int story = session.Story;
        MenuChooseStoryRounds? screen = MenuChooseStoryRounds.Of(GameObject);
        UiImage? image = GameObject.GetComponent<UiImage>();
        if (image != null && screen != null) image.texture = MenuChooseStoryRounds.ForStory(screen.Level, story);
        RoundNumber = Id + MenuChooseStoryRounds.RoundsPerPage * session.RoundPage;
        Carrots = MenuChooseStoryN.CarrotsOf(session, story, RoundNumber);
        // A round already won stays open even when the one before it is not (a record from a direct start or another machine).
        LevelEnabled = RoundNumber == 0 || Carrots >= 0 || MenuChooseStoryN.CarrotsOf(session, story, RoundNumber - 1) >= 0;
        Number?.SetActive(LevelEnabled);
        GameObject.FindChild(LockName)?.SetActive(!LevelEnabled);
        for (int k = 0; k < 3; k++) GameObject.FindChild(StarName + k)?.SetActive(k < Carrots);
    }

    protected override void OnTapped() => Begin();

    /// <summary>Starts the round if it is open; true when it did.</summary>
    public bool Begin()
    {
        Session session = Session.Current;
        if (!LevelEnabled || session.OverlayBlocksInput) return false;
        session.Round = RoundNumber;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        Scene.LoadScene(GameBoot.GameScene);
        return true;
    }
}
