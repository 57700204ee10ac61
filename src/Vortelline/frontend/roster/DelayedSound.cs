namespace Vortelline.Frontend;

/// <summary>A sound played once after some game time, on the frame loop; it goes with its scene.</summary>
public class DelayedSound : Behaviour
{
    public string Sound = "";

    /// <summary>Game seconds left.</summary>
    public float Left;

    public static void Play(Scene scene, string sound, float seconds)
    {
        DelayedSound delayed = scene.Create("DelayedSound").AddComponent<DelayedSound>();
        delayed.Sound = sound;
        delayed.Left = seconds;
    }

    public override void Update()
    {
        Left -= Time.DeltaTime;
        if (Left > 0f) return;
        MusicSounds.PlaySound(Scene, Sound);
        Scene.Destroy(GameObject);
    }
}
