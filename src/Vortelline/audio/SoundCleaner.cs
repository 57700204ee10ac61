namespace Vortelline.Audio;

/// <summary>
/// Removes a sound effect's copy once it has played out. The copy survives scene loads, so a sound started
/// just before a scene change is heard to its end.
/// </summary>
public class SoundCleaner : Behaviour
{
    private const int CheckEvery = 10;

    public override void Awake() => GameObject.SurvivesSceneLoad = true;

    public override void Update()
    {
        if (Time.FrameCount % CheckEvery != 0) return;
        if (GameObject.GetComponentInChildren<AudioSource>() is { IsPlaying: true }) return;
        Scene.Destroy(GameObject);
    }
}
