using System.Globalization;

namespace Vortelline.Launcher;

/// <summary>The pump's look: the gauge, the handle, the nozzle turned to the aim, and the last shot's text.</summary>
public class Pump : Behaviour
{
    public const string NoShotText = "Power: 0.0\nAngle: 0.0°";

    /// <summary>The gauge whose needle shows the shot's strength (clip "Budik").</summary>
    public GameObject? Gauge;

    /// <summary>The pump handle (clip "Pumpar").</summary>
    public GameObject? Handle;

    /// <summary>The nozzle, turned to the aim.</summary>
    public GameObject? Nozzle;

    public UiText? Stat;
    public bool PumpSound;

    private Round? round;

    public override void Start()
    {
        round = Round.InScene();
        Stat = Scene.Find("stat")?.GetComponent<UiText>();
        Session session = Session.Current;
        // A retry of the same round keeps the last shot's numbers on screen.
        bool sameRound = session.LastShotText != null && session.LastShotStory == session.Story && session.LastShotRound == session.Round;
        if (Stat != null) Stat.text = sameRound ? session.LastShotText! : NoShotText;
        session.LastShotStory = session.Story;
        session.LastShotRound = session.Round;
    }

    // The shot's sign and the item counter on it are the developers' readouts: shown only with the debug
    // overlay, and even then they give way to the pause, the tutorial pages and the result panels.
    public override void Update()
    {
        if (Stat == null) return;
        bool aiming = (round ??= Round.InScene()) is { } r && !r.Paused && r.Phase != GameState.Tutorial && r.Phase != GameState.ResultScreen;
        float alpha = aiming && Session.Current.DebugOverlay ? 1f : 0f;
        foreach (UiImage image in Stat.GameObject.GetComponentsInChildren<UiImage>()) image.color = image.color.WithAlpha(alpha);
        foreach (UiText text in Stat.GameObject.GetComponentsInChildren<UiText>()) text.color = text.color.WithAlpha(alpha);
    }

    /// <summary>Shows a gesture's frame: <paramref name="v"/> the shot vector, <paramref name="power"/> 0 to 100.</summary>
    public void ShowGesture(Vector2 v, float power)
    {
        Animation? gauge = Gauge?.GetComponent<Animation>();
        if (gauge != null && gauge.Play("Budik"))
        {
            AnimationState needle = gauge["Budik"]!;
            needle.Time = v.Length() * (needle.Length / 250f);
            // The needle runs back towards zero between pumps.
            needle.Speed = -3f;
            gauge.Sample("Budik");
        }

        Animation? handle = Handle?.GetComponent<Animation>();
        AnimationState? pumping = handle?["Pumpar"];
        if (handle != null && pumping != null)
        {
            if (!handle.IsPlaying())
            {
                handle.Play("Pumpar");
                pumping.Speed = 5f;
                PumpSound = false;
            }
            if (!PumpSound && pumping.Time > 0.4f)
            {
                MusicSounds.PlaySound(Scene, "spump");
                PumpSound = true;
            }
        }

        if (Nozzle != null)
        {
            bool aimed = (int)v.X >= 1 || (int)v.Y >= 1;
            float turn = aimed ? MathF.Atan2(v.X, v.Y) * -57.29578f + 90f + 180f : 180f;
            Nozzle.Transform.LocalEulerAngles = new Vector3(turn, 270f, 90f);
        }

        if (pumping != null && pumping.Time / pumping.Length * 180f == 0f) PumpingBunny();

        // The nozzle at rest reads back as 0, which would show as 360.
        string angle = v.Y > 0f && Nozzle != null ? Fixed1((360f - Nozzle.Transform.LocalEulerAngles.X) % 360f) : "0.0";
        string text = "Power: " + Fixed1(power) + "\nAngle: " + angle + "°";
        Session.Current.LastShotText = text;
        if (Stat != null) Stat.text = text;
    }

    private void PumpingBunny()
    {
        OBunny? pumper = (round ??= Round.InScene()) is { } r ? OPump.Pumper(r.Bunnies) : null;
        Animation? model = pumper?.Handler?.AnimatedModel?.GetComponent<Animation>();
        if (model == null || model.IsPlaying()) return;
        model.Play("pumpovanie");
        AnimationState? state = model["pumpovanie"];
        if (state != null) state.Speed = 1.3f;
    }

    private static string Fixed1(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
