using System.Diagnostics;
using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>
/// A frames-a-second label that outlives scene loads; a second one removes itself. Logic frames always last
/// 1/60 s of game time, so the reading counts them against the wall clock: it drops when drawing is slow.
/// It stands still while game time does.
/// </summary>
public class FrameRateLabel : Behaviour
{
    public const int FramesPerReading = 30;

    /// <summary>Seconds since the last reading.</summary>
    public float Time;

    private UiText? label;
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public override void Awake()
    {
        bool another = SceneManager.FindObjectsOfType<FrameRateLabel>().Any(f => f != this);
        if (another)
        {
            SceneManager.Destroy(GameObject);
            return;
        }
        Transform.SetParent(null);
        GameObject.SurvivesSceneLoad = true;
        label = GameObject.GetComponent<UiText>();
    }

    public override void Update()
    {
        float elapsed = (float)clock.Elapsed.TotalSeconds;
        clock.Restart();
        if (Platform.Time.DeltaTime == 0f) return;
        Time += elapsed;
        if (Platform.Time.FrameCount % FramesPerReading != 0 || label == null) return;
        if (Time > 0f) label.text = "FPS: " + ((int)(FramesPerReading / Time)).ToString(CultureInfo.InvariantCulture);
        Time = 0f;
    }
}
