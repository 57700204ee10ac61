namespace Vortelline.Play;

/// <summary>
/// While a play is watched again: says so, with the speed and how to skip, and hands the round back to the
/// player at its result panel (or when the round leaves).
/// </summary>
public sealed class ReplayControls : Behaviour
{
    public const string LabelName = "ReplayLabel";

    private UiText? label;
    private Round? round;
    private ReplayPlayback? playback;

    public override void Start()
    {
        round = Round.InScene();
        playback = Session.Current.Playback;
        label = Scene.Create(LabelName).AddComponent<UiText>();
        label.fontSize = 34f;
        label.outline = true;
        label.anchor = new Vector2(0.5f, 1f);
        label.position = new Vector2(0f, -200f);
        label.order = 95;
    }

    public override void Update()
    {
        if (playback == null || round == null || Session.Current.Playback != playback) return;
        bool over = round.Phase == GameState.ResultScreen || playback.Frame > playback.Play.Frames + ReplayPlayback.EndMargin;
        if (over)
        {
            playback.End(Input);
            // A play watched with --replay is the one "Watch again" and "Save replay" offer next.
            Session.Current.LastPlay ??= playback.Play;
            if (label != null) label.text = "";
            return;
        }
        string speed = playback.Factor switch
        {
            1 => "normal speed",
            2 => "double speed",
            _ => "skipping to the result",
        };
        if (label != null) label.text = $"Watching again, {speed}. Space or a tap: normal or double speed; Enter: skip to the result";
    }

    // Only this round's playback: "Watch again" on its result panel has already begun the next one.
    public override void OnDestroy() => playback?.End(Input);
}
