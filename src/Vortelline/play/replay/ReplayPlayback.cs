namespace Vortelline.Play;

/// <summary>
/// Watching a play again: the round loads afresh and its frames read the recorded input instead of the
/// player's, who meanwhile only steers the playback: Space or a tap switches between normal and double speed,
/// Enter or Escape (the pad's Start or Back) skips to the result. The host runs <see cref="StepFactor"/> logic
/// frames where it would run one.
/// </summary>
public sealed class ReplayPlayback : IInputSource
{
    /// <summary>Logic frames a drawn frame while skipping: a long round's end comes within a second or two.</summary>
    public const int SkipFactor = 240;

    /// <summary>Frames past the play's end that playback waits for the result panel before handing the round back.</summary>
    public const int EndMargin = 600;

    private readonly IInputSource live;
    private readonly ScriptedInput script;
    private int offset = -1;
    private bool liveHeld;

    public ReplayPlayback(IInputSource live, PlayRecord play)
    {
        this.live = live;
        Play = play;
        script = new ScriptedInput(play.Events);
    }

    public PlayRecord Play { get; }

    /// <summary>1, 2 at double speed, or <see cref="SkipFactor"/> while skipping to the result.</summary>
    public int Factor { get; private set; } = 1;

    /// <summary>The play's frames shown so far.</summary>
    public int Frame { get; private set; }

    /// <summary>Logic frames the host runs for one: more while a play is watched fast.</summary>
    public static int StepFactor(Scene scene) => (scene.Session as Session)?.Playback?.Factor ?? 1;

    /// <summary>Loads the round again to show <paramref name="play"/>, as it was played.</summary>
    public static void Watch(Scene scene, PlayRecord play, Input input)
    {
        Session session = Session.Current;
        session.Playback = new ReplayPlayback(input.Source, play);
        session.ReplayTutorial = play.Tutorial;
        scene.LoadScene(GameBoot.GameScene);
    }

    /// <summary>The round's start: record the play, or show the one being watched.</summary>
    public static void StartRound(GameObject controller)
    {
        ReplayPlayback? playback = Session.Current.Playback;
        if (playback == null)
        {
            controller.AddComponent<PlayRecorder>();
            return;
        }
        controller.Engine.Input.Source = playback;
        controller.AddComponent<ReplayControls>();
    }

    public InputFrame Sample(int frame)
    {
        if (offset < 0) offset = frame - 1;
        Frame = frame - offset;
        Steer(live.Sample(frame));
        return script.Sample(Frame);
    }

    /// <summary>The player's input again on <paramref name="input"/>, from the next frame on.</summary>
    public void End(Input input)
    {
        if (Session.Current.Playback != this) return;
        input.Source = live;
        Session.Current.Playback = null;
        Factor = 1;
    }

    private void Steer(InputFrame controls)
    {
        bool tapped = controls.PointerHeld && !liveHeld;
        liveHeld = controls.PointerHeld;
        if (controls.KeysDown.Contains(Key.Enter) || controls.KeysDown.Contains(Key.Escape)) Factor = SkipFactor;
        else if (Factor != SkipFactor && (tapped || controls.KeysDown.Contains(Key.Space))) Factor = Factor == 1 ? 2 : 1;
    }
}
