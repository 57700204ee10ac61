/*
 * Checks how a sound source plays on the engine's silent backend, with time moved on by whole
 * frames. PlaceSource writes a clip of the wanted length and adds its object to the scene, which
 * starts the sound without a call to Play.
 */
using Vortelline.Platform;

namespace Vortelline.Tests.Audio;

public class AudioSourceTests : AudioTest
{
    private AudioSource PlaceSource(float seconds, bool loop)
    {
        string file = Path.Combine(Root, "clip.wav");
        WriteWav(file, seconds);
        var o = new GameObject("speaker");
        var source = o.AddComponent<AudioSource>();
        // The file must be written first: the name is looked up under Root, without its extension.
        source.clip = Resources.LoadAudioClip("clip");
        source.loop = loop;
        Engine.Scene.Add(o);
        return source;
    }

    /// <summary>
    /// A part frame counts as a whole one: 0.105 s is 6.3 frames at 60 a second, so the sound ends
    /// on the 7th.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(0.105f, 7)]
    [InlineData(1f, 60)]
    public void OneShot_EndsAfterItsLengthInFrames(float seconds, int frames)
    {
        AudioSource source = PlaceSource(seconds, loop: false);

        RunFrames(frames - 1);
        Assert.True(source.IsPlaying);
        RunFrames(1);
        Assert.False(source.IsPlaying);
        Assert.Empty(Engine.Audio.Playing);
    }

    [Fact]
    public void OneShot_IsNotPausedByTheTimeScale()
    {
        AudioSource source = PlaceSource(0.1f, loop: false);
        // With scene time stopped, the 0.1 s clip must still end after its six frames.
        Engine.Time.TimeScale = 0f;

        RunFrames(6);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Loop_NeverEnds_AndItsPositionWraps()
    {
        AudioSource source = PlaceSource(0.5f, loop: true);

        RunFrames(40);

        Assert.True(source.IsPlaying);
        // 40 frames are 0.667 s; less one 0.5 s loop, that leaves 10 frames.
        Assert.Equal(10f / 60f, source.Time, 3);
    }

    [Fact]
    public void Volume_ChangesTheVoiceAlreadyPlaying()
    {
        AudioSource source = PlaceSource(1f, loop: false);

        source.Volume = 0.25f;

        Assert.Equal(0.25f, Assert.Single(Engine.Audio.Playing).Volume);
    }

    [Fact]
    public void LeavingTheScene_Stops_AndShowingItAgainRestarts()
    {
        AudioSource source = PlaceSource(1f, loop: false);
        // Half the clip is played first, so a position of 0 afterwards means a restart and not a
        // resume.
        RunFrames(30);

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        Engine.Scene.Destroy(source.GameObject);
        RunFrames(1);
        Assert.Empty(Engine.Audio.Playing);
    }

    [Fact]
    public void Template_NeverSounds()
    {
        WriteWav(Path.Combine(Root, "clip.wav"), 1f);
        var template = new GameObject("template");
        var source = template.AddComponent<AudioSource>();
        source.clip = Resources.LoadAudioClip("clip");

        // The object was never added to the scene, so even a direct Play must do nothing.
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Empty(Engine.Audio.Playing);
    }
}
