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
        SceneManager.LoadSceneNow("Boot");
        StartCatalogue();
        SceneManager.LoadSceneNow("Menu");
    }

    private PlayingVoice OnlyMusic() => Assert.Single(Engine.Audio.Playing);

    [Fact]
    public void MusicOff_KeepsRunningSilently_AndIsHeardAgainWhereItHasReached()
    {
        Session.Current.Music = false;
        MusicSounds.PlayMusic(MusicSounds.Entry("mVL_menu_01"));
        Assert.Equal(0f, OnlyMusic().Volume);

        RunFrames(60);
        Assert.Equal(0f, OnlyMusic().Volume);
        Session.Current.Music = true;
        RunFrames(1);

        Assert.Equal(1f, OnlyMusic().Volume);
        Assert.Equal(61f / 60f, OnlyMusic().Position, 3);
    }

    [Fact]
    public void MenuMusic_RunsOnThroughTheMenu_AndRestartsAfterALevel()
    {
        MusicSounds.PlayMusic(MusicSounds.Entry("mVL_menu_01"));
        RunFrames(30);
        MusicSounds.PlayMusic(MusicSounds.Entry("mVL_menu_01"));
        SceneManager.LoadSceneNow("Ranking");
        RunFrames(30);
        Assert.Equal(60f / 60f, OnlyMusic().Position, 3);

        SceneManager.LoadSceneNow("Game");
        MusicSounds.PlayMusic(MusicSounds.Entry("mVL_forest"));
        RunFrames(30);
        Assert.Equal("mVL_forest", OnlyMusic().Name);

        SceneManager.LoadSceneNow("Menu");
        Assert.Empty(Engine.Audio.Playing);
        Assert.Null(MusicSounds.CurrentMusicName);
        MusicSounds.PlayMusic(MusicSounds.Entry("mVL_menu_01"));

        Assert.Equal("mVL_menu_01", OnlyMusic().Name);
        Assert.Equal(0f, OnlyMusic().Position);
        Assert.Equal("mVL_menu_01", MusicSounds.CurrentMusicName);
    }

    [Fact]
    public void LevelRestart_StartsTheAreaMusicFromTheBeginning()
    {
        SceneManager.LoadSceneNow("Game");
        MusicSounds.PlayMusic(MusicSounds.Entry("mVL_forest"));
        RunFrames(30);

        SceneManager.LoadSceneNow("Game");
        MusicSounds.PlayMusic(MusicSounds.Entry("mVL_forest"));

        Assert.Equal(0f, OnlyMusic().Position);
    }

    [Fact]
    public void AskingTwiceInOneScene_LeavesOnlyTheNewerMusic()
    {
        SceneManager.LoadSceneNow("Game");
        MusicSounds.PlayMusic(MusicSounds.Entry("mVL_winter"));

        MusicSounds.PlayMusic(MusicSounds.Entry("mVL_forest"));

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
        MusicSounds.PlayMusic(MusicSounds.Entry("mVL_menu_01"));
        RunFrames(30);

        Session.Current.Story = story;
        GameInit.LoadMusic(new Round(story, 0));

        Assert.Equal(expected, MusicSounds.CurrentMusicName);
        Assert.Equal(expected, OnlyMusic().Name);
        if (expected == "mVL_menu_01") Assert.Equal(0.5f, OnlyMusic().Position, 3);
    }

    [Fact]
    public void BootScene_LeavesTheVolumeAlone()
    {
        SceneManager.LoadSceneNow("Boot");
        MusicSounds.PlayMusic(MusicSounds.Entry("mVL_menu_01"));

        Session.Current.Music = false;
        RunFrames(1);

        Assert.Equal(1f, OnlyMusic().Volume);
    }
}
