namespace Vortelline.Frontend;

/// <summary>A sound played once after some game time, on the frame loop; it goes with its scene.</summary>
public class DelayedSound : Behaviour
{
    public string Sound = "";

    /// <summary>Game seconds left.</summary>
    public float Left;

    public static void Play(string sound, float seconds)
    {
        DelayedSound delayed = SceneManager.Create("DelayedSound").AddComponent<DelayedSound>();
        delayed.Sound = sound;
        delayed.Left = seconds;
    }

    public override void Update()
    {
        Left -= Time.DeltaTime;
        if (Left > 0f) return;
        MusicSounds.PlaySound(Sound);
        SceneManager.Destroy(GameObject);
    }
}
