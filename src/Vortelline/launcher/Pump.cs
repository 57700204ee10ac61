using System.Globalization;

namespace Vortelline.Launcher;

/// <summary>The pump's look: the gauge, the handle, the nozzle turned to the aim, and the last shot's text.</summary>
public class Pump : Behaviour
{
    public const string NO_SHOT_TEXT = "Power: 0.0\nAngle: 0.0°";

    public static string? _stat;
    public static int menuStory;
    public static int menuRound;

    public GameObject? pumpa;
    public GameObject? pumpa1;
    public GameObject? pumpa2;
    public UiText? stat;
    public bool pumpSound;

    public override void Start()
    {
        stat = SceneManager.Find("stat")?.GetComponent<UiText>();
        // A retry of the same round keeps the last shot's numbers on screen.
        bool sameRound = _stat != null && menuStory == MenuInit.menuStory && menuRound == MenuInit.menuRound;
        if (stat != null) stat.text = sameRound ? _stat! : NO_SHOT_TEXT;
        menuStory = MenuInit.menuStory;
        menuRound = MenuInit.menuRound;
    }

    /// <summary>Shows a gesture's frame: <paramref name="v"/> the shot vector, <paramref name="power"/> 0 to 100.</summary>
    public void SetBudik(Vector2 v, float power)
    {
        Animation? gauge = pumpa?.GetComponent<Animation>();
        if (gauge != null && gauge.Play("Budik"))
        {
            AnimationState budik = gauge["Budik"]!;
            budik.Time = v.Length() * (budik.Length / 250f);
            // The needle runs back towards zero between pumps.
            budik.Speed = -3f;
            gauge.Sample("Budik");
        }

        Animation? handle = pumpa1?.GetComponent<Animation>();
        AnimationState? pumpar = handle?["Pumpar"];
        if (handle != null && pumpar != null)
        {
            if (!handle.IsPlaying())
            {
                handle.Play("Pumpar");
                pumpar.Speed = 5f;
                pumpSound = false;
            }
            if (!pumpSound && pumpar.Time > 0.4f)
            {
                MusicSounds.PlaySound("spump");
                pumpSound = true;
            }
        }

        if (pumpa2 != null)
        {
            bool aimed = (int)v.X >= 1 || (int)v.Y >= 1;
            float turn = aimed ? MathF.Atan2(v.X, v.Y) * -57.29578f + 90f + 180f : 180f;
            pumpa2.Transform.LocalEulerAngles = new Vector3(turn, 270f, 90f);
        }

        if (pumpar != null && pumpar.Time / pumpar.Length * 180f == 0f) PumpingBunny();

        // The nozzle at rest reads back as 0, which would show as 360.
        string angle = v.Y > 0f && pumpa2 != null ? Fixed1((360f - pumpa2.Transform.LocalEulerAngles.X) % 360f) : "0.0";
        _stat = "Power: " + Fixed1(power) + "\nAngle: " + angle + "°";
        if (stat != null) stat.text = _stat;
    }

    private static void PumpingBunny()
    {
        if (GameInit.bunnies.Count == 0) return;
        Animation? model = GameInit.bunnies[OPump.GetBunnyPumper()].Handler?.animRabbit?.GetComponent<Animation>();
        if (model == null || model.IsPlaying()) return;
        model.Play("pumpovanie");
        AnimationState? state = model["pumpovanie"];
        if (state != null) state.Speed = 1.3f;
    }

    private static string Fixed1(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
