namespace Vortelline.Launcher;

/// <summary>
/// A short line at the launcher when an aimed press is let go without a shot: too little power, or a pull
/// back from the bunny as with a slingshot. It shows the first few times a run, then the player knows.
/// </summary>
public class LauncherHint : Behaviour
{
    public const int TimesShown = 3;

    /// <summary>Frames the hint stays; it fades out over the last <see cref="FadeFrames"/>.</summary>
    public const int ShowFrames = 150;

    public const int FadeFrames = 30;

    public const string TooWeak = "Too weak to fire: drag farther from the bottom-left corner";
    public const string PulledBack = "Not like a slingshot: drag toward the target";

    /// <summary>Where the line sits, scene units above the launcher's anchor.</summary>
    public static readonly Vector2 Above = new(0f, 2.2f);

    private Round? round;
    private bool aimed;
    private bool pulledBack;
    private int framesLeft;

    public override void Update()
    {
        UiText? label = GameObject.GetComponent<UiText>();
        Round? r = round ??= Round.InScene();
        if (label == null || r?.Launcher == null) return;
        if (r.Paused || r.Phase != GameState.Play)
        {
            // A gesture dropped by the pause or the round's end was not let go by the player.
            aimed = false;
            framesLeft = 0;
        }
        else if (PowerGauge.Aiming(r))
        {
            aimed = true;
            pulledBack = PointsBack(r.Launcher);
            framesLeft = 0;
        }
        else if (aimed && r.Launcher.StrokeCounter == 0)
        {
            aimed = false;
            // A shot locks the launcher; a press that fired nothing leaves it open.
            if (r.CanStroke && Session.Current.LauncherHintsShown < TimesShown)
            {
                Session.Current.LauncherHintsShown++;
                label.text = pulledBack ? PulledBack : TooWeak;
                framesLeft = ShowFrames;
            }
        }
        else if (framesLeft > 0) framesLeft--;

        label.color = label.color.WithAlpha(Math.Clamp(framesLeft / (float)FadeFrames, 0f, 1f));
        if (framesLeft > 0 && Scene.MainCamera is { } camera)
        {
            Vector3 at = camera.WorldToViewport(new Vector3(r.Launcher.Position + Above, 0f));
            label.anchor = new Vector2(at.X, at.Y);
        }
    }

    /// <summary>The pointer lies behind the launcher: left of it on the screen, away from every target.</summary>
    public bool PointsBack(OPump pump)
    {
        Camera? camera = Scene.MainCamera;
        if (camera == null) return false;
        Vector3 launcher = camera.WorldToViewport(new Vector3(pump.Position, 0f));
        return pump.Pointer.X < launcher.X * camera.GameObject.Engine.Input.ScreenSize.X;
    }
}
