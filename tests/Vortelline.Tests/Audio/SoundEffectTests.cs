/*
 * Checks when a sound effect may start, how loud it is and when its copy leaves the scene. The
 * constructor writes a click, a wood hit and a looping track, then starts the catalogue.
 * StartedSounds records the sounds that were really started, while Engine.Audio.Playing holds the
 * voices still running, so the tests can tell a refused sound from one that has ended.
 */
using Vortelline.Audio;
using Vortelline.Frontend;
using Vortelline.Platform;

namespace Vortelline.Tests.Audio;

public class SoundEffectTests : AudioTest
{
    public SoundEffectTests()
    {
        WriteSound("smenu_click", 0.05f);
        WriteSound("swood1", 0.1f);
        WriteMusic("mVL_menu_01", 2f);
        StartCatalogue();
        RunFrames(1);
    }

    /// <summary>
    /// The count includes the first click: after 1 or 3 frames the second is dropped and the count
    /// stays 1, after 4 frames it plays and makes 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    public void Click_IsDroppedForThreeFramesAfterAPlayedOne(int framesBetween, int heard)
    {
        MusicSounds.PlaySound(Engine.Scene, MusicSounds.Entry("smenu_click"));
        RunFrames(framesBetween);
        MusicSounds.PlaySound(Engine.Scene, MusicSounds.Entry("smenu_click"));

        Assert.Equal(heard, MusicSounds.StartedSounds.Count);
    }

    /// <summary>
    /// Volumes are percentages, so 40 is heard as 0.4. The same switch and volume are given to both
    /// sound and music, and one expected value serves for both.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 1f)]
    [InlineData(true, 40, 0.4f)]
    [InlineData(false, 40, 0f)]
    [InlineData(true, 0, 0f)]
    public void SoundsAndMusic_PlayAtTheirVolume_WhileTheirSwitchIsOn(bool on, int volume, float heard)
    {
        (Session.Current.Sound, Session.Current.SoundVolume) = (on, volume);
        (Session.Current.Music, Session.Current.MusicVolume) = (on, volume);
        MusicSounds.PlayMusic(Engine.Scene, MusicSounds.Entry("mVL_menu_01"));
        MusicSounds.PlayHitMaterial(Engine.Scene, MusicSounds.Entry("swood1"));
        RunFrames(1);

        Assert.Equal(heard, Engine.Audio.Playing.Single(v => v.Loop).Volume, 3);
        // With sound off no hit voice exists at all, and the default 0 stands in for it; music
        // that is off still has a voice, at volume 0.
        Assert.Equal(heard, Engine.Audio.Playing.Where(v => !v.Loop).Select(v => v.Volume).DefaultIfEmpty(0f).Single(), 3);
    }

    [Fact]
    public void OtherSounds_HaveNoCooldown()
    {
        MusicSounds.PlaySound(Engine.Scene, MusicSounds.Entry("swood1"));
        MusicSounds.PlaySound(Engine.Scene, MusicSounds.Entry("swood1"));

        Assert.Equal(["swood1", "swood1"], PlayingNames());
    }

    [Fact]
    public void HitSounds_TwoAtATime_SlotFreesWhenTheEndedCopyIsCleared()
    {
        while (Engine.Time.FrameCount % 10 != 1) RunFrames(1);

        // The frame count ends in 1 here, say 11. Two hits take both slots and the third is
        // refused; nine frames later, at 20, the slots are still held, and one more frame frees
        // them.
        MusicSounds.PlayHitMaterial(Engine.Scene, MusicSounds.Entry("swood1"));
        MusicSounds.PlayHitMaterial(Engine.Scene, MusicSounds.Entry("swood1"));
        MusicSounds.PlayHitMaterial(Engine.Scene, MusicSounds.Entry("swood1"));
        Assert.Equal(2, MusicSounds.StartedSounds.Count);
        Assert.Equal(2, Engine.Audio.Playing.Count);

        // The 6-frame sounds have ended by now, but their copies go only on the next tenth frame.
        RunFrames(9);
        Assert.Empty(Engine.Audio.Playing);
        MusicSounds.PlayHitMaterial(Engine.Scene, MusicSounds.Entry("swood1"));
        Assert.Equal(2, MusicSounds.StartedSounds.Count);

        RunFrames(1);
        MusicSounds.PlayHitMaterial(Engine.Scene, MusicSounds.Entry("swood1"));
        Assert.Equal(3, MusicSounds.StartedSounds.Count);
        // One object of this name means that both old copies are gone and only the new one is
        // there.
        Assert.Single(Engine.Scene.Objects, o => o.Name == "swood1(Clone)");
    }

    [Fact]
    public void SoundOff_StartsNothing_ButMusicStillPlays()
    {
        Session.Current.Sound = false;

        MusicSounds.PlaySound(Engine.Scene, MusicSounds.Entry("smenu_click"));
        MusicSounds.PlaySound(Engine.Scene, MusicSounds.Entry("swood1"));
        MusicSounds.PlayHitMaterial(Engine.Scene, MusicSounds.Entry("swood1"));
        MusicSounds.PlayMusic(Engine.Scene, MusicSounds.Entry("mVL_menu_01"));

        Assert.Empty(MusicSounds.StartedSounds);
        // A refused hit must not take a slot, or it would block later hits without being heard.
        Assert.Null(Session.Current.Sounds.HitSlot1);
        Assert.Equal(["mVL_menu_01"], PlayingNames());
    }

    [Fact]
    public void MissingEntry_IsANoOp()
    {
        // The constructor wrote no file for these names, so the catalogue has nothing to play for
        // them.
        MusicSounds.PlaySound(Engine.Scene, MusicSounds.Entry("sexplosion"));
        MusicSounds.PlayHitMaterial(Engine.Scene, MusicSounds.Entry("sglass1"));
        MusicSounds.PlaySound(Engine.Scene, "no such sound");

        Assert.Empty(MusicSounds.StartedSounds);
        Assert.Null(Session.Current.Sounds.HitSlot1);
    }

    [Fact]
    public void SoundStartedBeforeASceneChange_PlaysToItsEnd_ThenIsRemoved()
    {
        MusicSounds.PlaySound(Engine.Scene, MusicSounds.Entry("swood1"));

        Engine.Scene.LoadSceneNow("Menu");
        Assert.Equal(["swood1"], PlayingNames());

        // Twenty frames cover the 6 of the sound and the wait of up to ten for the next clearing
        // of ended copies.
        RunFrames(20);
        Assert.Empty(PlayingNames());
        Assert.Null(Engine.Scene.Find("swood1(Clone)"));
    }
}
