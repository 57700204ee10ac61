namespace Vortelline.Platform;

/// <summary>
/// Plays a clip from a scene object. Only an object in the running scene sounds: a template never does, and
/// a source stops when its object is destroyed or hidden.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;

    public float volume = 1f;

    public bool loop;

    /// <summary>Starts on entering the scene, and each time the object is shown again.</summary>
    public bool playOnAwake = true;

    private int voice;

    /// <summary>The volume, also of the voice already playing.</summary>
    [NoCopy]
    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            if (voice != 0) GameObject.Engine.Audio.Backend.SetVolume(voice, value);
        }
    }

    public bool IsPlaying => voice != 0 && GameObject.Engine.Audio.Backend.IsPlaying(voice);

    /// <summary>Seconds into the clip; 0 when not playing.</summary>
    public float Time => voice == 0 ? 0f : GameObject.Engine.Audio.Backend.Position(voice);

    /// <summary>Starts the clip from the beginning.</summary>
    public void Play()
    {
        Stop();
        if (clip == null || !GameObject.ActiveInScene || GameObject.IsDestroyed) return;
        voice = GameObject.Engine.Audio.Backend.Play(clip, volume, loop);
    }

    public void Stop()
    {
        if (voice == 0) return;
        GameObject.Engine.Audio.Backend.Stop(voice);
        voice = 0;
    }

    internal override void OnSceneEnter()
    {
        if (playOnAwake) Play();
    }

    internal override void OnSceneLeave() => Stop();
}
