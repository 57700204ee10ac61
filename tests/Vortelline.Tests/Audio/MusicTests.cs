/*
 * Checks how music lives across frames, scene changes and the music switch. The constructor loads
 * Boot, starts the catalogue from three ten-second tracks and moves on to Menu, where each test
 * begins. Tests request tracks through PlayMusic or GameInit.LoadMusic, then judge by the one
 * playing voice: its name, volume and position. A position tells a track that ran on from one that
 * was restarted, at 60 frames to the second.
 */
using Vortelline.Audio;
using Vortelline.Frontend;
using Vortelline.Platform;

namespace Vortelline.Tests.Audio;

public class MusicTests : AudioTest
{
    public MusicTests()
    {
        WriteMusic("mVL_menu_01", 10f);
        WriteMusic("mVL_forest", 10f);
        WriteMusic("mVL_winter", 10f);
        Engine.Scene.LoadSceneNow("Boot");
        StartCatalogue();
        Engine.Scene.LoadSceneNow("Menu");
    }

    /// <summary>
    /// Fails on no voice as well as on two, so every use also proves that no older track is left
    /// playing.
    /// </summary>
    private PlayingVoice OnlyMusic() => Assert.Single(Engine.Audio.Playing);

    [Fact]
    public void MusicOff_KeepsRunningSilently_AndIsHeardAgainWhereItHasReached()
    {
        Session.Current.Music = false;
        MusicSounds.PlayMusic(Engine.Scene, MusicSounds.Entry("mVL_menu_01"));
        Assert.Equal(0f, OnlyMusic().Volume);

        RunFrames(60);
        Assert.Equal(0f, OnlyMusic().Volume);
        Session.Current.Music = true;
        RunFrames(1);

        Assert.Equal(1f, OnlyMusic().Volume);
        // The 60 silent frames count as well as the audible one, giving 61/60 of a second; a track
        // paused by the switch would stand at 1/60.
        Assert.Equal(61f / 60f, OnlyMusic().Position, 3);
    }

    [Fact]
    public void MenuMusic_RunsOnThroughTheMenu_AndRestartsAfterALevel()
    {
        MusicSounds.PlayMusic(Engine.Scene, MusicSounds.Entry("mVL_menu_01"));
        RunFrames(30);
        MusicSounds.PlayMusic(Engine.Scene, MusicSounds.Entry("mVL_menu_01"));
        Engine.Scene.LoadSceneNow("Ranking");
        RunFrames(30);
        // Thirty frames on each side of the repeated request and the change to Ranking add up to
        // one second, so neither restarted the track.
        Assert.Equal(60f / 60f, OnlyMusic().Position, 3);

        Engine.Scene.LoadSceneNow("Game");
        MusicSounds.PlayMusic(Engine.Scene, MusicSounds.Entry("mVL_forest"));
        RunFrames(30);
        Assert.Equal("mVL_forest", OnlyMusic().Name);

        Engine.Scene.LoadSceneNow("Menu");
        // Leaving Game for Menu has already stopped the forest track and cleared the current name,
        // before any new request.
        Assert.Empty(Engine.Audio.Playing);
        Assert.Null(MusicSounds.CurrentMusicName);
        MusicSounds.PlayMusic(Engine.Scene, MusicSounds.Entry("mVL_menu_01"));

        Assert.Equal("mVL_menu_01", OnlyMusic().Name);
        Assert.Equal(0f, OnlyMusic().Position);
        Assert.Equal("mVL_menu_01", MusicSounds.CurrentMusicName);
    }

    [Fact]
    public void LevelRestart_StartsTheAreaMusicFromTheBeginning()
    {
        Engine.Scene.LoadSceneNow("Game");
        MusicSounds.PlayMusic(Engine.Scene, MusicSounds.Entry("mVL_forest"));
        RunFrames(30);

        Engine.Scene.LoadSceneNow("Game");
        MusicSounds.PlayMusic(Engine.Scene, MusicSounds.Entry("mVL_forest"));

        // Unlike the menu track, the same track asked for again after Game is reloaded starts at
        // 0.
        Assert.Equal(0f, OnlyMusic().Position);
    }

    [Fact]
    public void AskingTwiceInOneScene_LeavesOnlyTheNewerMusic()
    {
        Engine.Scene.LoadSceneNow("Game");
        MusicSounds.PlayMusic(Engine.Scene, MusicSounds.Entry("mVL_winter"));

        MusicSounds.PlayMusic(Engine.Scene, MusicSounds.Entry("mVL_forest"));

        Assert.Equal("mVL_forest", OnlyMusic().Name);
    }

    [Theory]
    [InlineData(0, "mVL_winter")]
    [InlineData(1, "mVL_forest")]
    [InlineData(5, "mVL_forest")]
    [InlineData(6, "mVL_menu_01")]
    [InlineData(-1, "mVL_menu_01")]
    public void StoryArea_ChoosesItsMusic_AnUnknownOneLeavesTheMusicAlone(int story, string expected)
    {
        MusicSounds.PlayMusic(Engine.Scene, MusicSounds.Entry("mVL_menu_01"));
        RunFrames(30);

        Session.Current.Story = story;
        GameInit.LoadMusic(new Round(Engine.Scene, story, 0));

        Assert.Equal(expected, MusicSounds.CurrentMusicName);
        Assert.Equal(expected, OnlyMusic().Name);
        // Half a second is the 30 frames played before LoadMusic, so an unknown story neither
        // stopped nor restarted the track.
        if (expected == "mVL_menu_01") Assert.Equal(0.5f, OnlyMusic().Position, 3);
    }

    [Fact]
    public void BootScene_LeavesTheVolumeAlone()
    {
        Engine.Scene.LoadSceneNow("Boot");
        MusicSounds.PlayMusic(Engine.Scene, MusicSounds.Entry("mVL_menu_01"));

        Session.Current.Music = false;
        RunFrames(1);

        // In Menu a single frame is enough for the volume to follow the switch; in Boot it stays
        // at 1.
        Assert.Equal(1f, OnlyMusic().Volume);
    }
}
