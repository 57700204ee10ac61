using System.Diagnostics;
using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>
/// A frames-a-second label that outlives scene loads; a second one removes itself. It shows the frames drawn
/// and the logic frames run a second of wall time: logic keeps 60 while drawing drops frames on a slow
/// renderer. It stands still while game time does, and shows only with the debug overlay.
/// </summary>
public class FrameRateLabel : Behaviour
{
    public const int FramesPerReading = 30;

    /// <summary>Seconds since the last reading.</summary>
    public float SinceReading;

    private UiText? label;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private int drawnAtLastReading;

    public override void Awake()
    {
        bool another = Scene.FindObjectsOfType<FrameRateLabel>().Any(f => f != this);
        if (another)
        {
            Scene.Destroy(GameObject);
            return;
        }
        Transform.SetParent(null);
        GameObject.SurvivesSceneLoad = true;
        label = GameObject.GetComponent<UiText>();
    }

    public override void Update()
    {
        // A developer's readout: it shows with the debug overlay only.
        if (label != null) label.color = label.color.WithAlpha(Session.Current.DebugOverlay ? 1f : 0f);
        float elapsed = (float)clock.Elapsed.TotalSeconds;
        clock.Restart();
        if (Time.DeltaTime == 0f) return;
        SinceReading += elapsed;
        if (Time.FrameCount % FramesPerReading != 0 || label == null) return;
        int drawn = FrameStats.DrawnFrames - drawnAtLastReading;
        drawnAtLastReading = FrameStats.DrawnFrames;
        if (SinceReading > 0f) label.text = string.Create(CultureInfo.InvariantCulture, $"FPS: {(int)(drawn / SinceReading)} drawn, {(int)(FramesPerReading / SinceReading)} logic");
        SinceReading = 0f;
    }
}
