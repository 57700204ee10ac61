/*
 * Changes or stores audio settings, loads them into a fresh session and checks the switches, the
 * volumes and the level that results from both. The first test goes through the save file and a
 * restart, so it sees only what was really stored; the second starts over a hand-made save with
 * odd or missing volumes.
 */
using Vortelline.Host;

namespace Vortelline.Tests.Persistence;

/// <summary>The switches and the volumes agree: a switch mutes without losing its volume, and a switch that is on is never silent.</summary>
public class PlayerSettingsTests : PersistenceTest
{
    public enum Change { Slider0, Slider30, SwitchOff, SwitchOn }

    /// <summary>
    /// A slider at 0 turns its switch off and one at 30 turns it on. Switching off keeps the 60 for
    /// later, while switching on at volume 0 would be silent and so gives 100.
    /// </summary>
    [Theory]
    [InlineData(true, 60, Change.Slider0, false, 0)]
    [InlineData(false, 60, Change.Slider30, true, 30)]
    [InlineData(true, 60, Change.SwitchOff, false, 60)]
    [InlineData(false, 60, Change.SwitchOn, true, 60)]
    [InlineData(false, 0, Change.SwitchOn, true, 100)]
    public void AChange_KeepsTheSwitchAndTheVolumeInStep_InTheSaveFile(bool on, int volume, Change change, bool endOn, int endVolume)
    {
        StartStore();
        var session = new Session { Music = on, MusicVolume = volume, Sound = on, SoundVolume = volume };

        switch (change)
        {
            case Change.Slider0 or Change.Slider30:
                PlayerSettings.SetMusicVolume(session, change == Change.Slider0 ? 0 : 30);
                PlayerSettings.SetSoundVolume(session, change == Change.Slider0 ? 0 : 30);
                break;
            default:
                // As the music/sound button does it.
                (session.Music, session.Sound) = (change == Change.SwitchOn, change == Change.SwitchOn);
                PlayerSettings.SwitchesChanged(session);
                PlayerSettings.StoreAudio(session);
                break;
        }
        // Drops the store in memory, so the values below can come only from the file.
        Restart();
        var read = new Session();
        (read.Music, read.Sound) = (VortelSave.GetMusic(), VortelSave.GetSound());
        PlayerSettings.Load(read);

        Assert.Equal((endOn, endVolume, endOn, endVolume), (read.Music, read.MusicVolume, read.Sound, read.SoundVolume));
        Assert.Equal(endOn ? endVolume / 100f : 0f, PlayerSettings.MusicLevel(read));
        Assert.Equal(endOn ? endVolume / 100f : 0f, PlayerSettings.SoundLevel(read));
    }

    /// <summary>
    /// Without an entry the volume is 100; 250 is cut to 100 and -5 raised to 0. The sound volume
    /// has no entry in any case here, so it reads 100 throughout.
    /// </summary>
    [Theory]
    [InlineData(null, 100)]
    [InlineData(45, 45)]
    [InlineData(250, 100)]
    [InlineData(-5, 0)]
    public void AStoredVolume_ReadsWithinItsRange_AndAnOldSaveWithoutOneKeepsItsSwitches(int? stored, int read)
    {
        var data = new SaveData();
        data.Add(PrefKeys.Music, 0);
        data.Add(PrefKeys.Sound, 1);
        if (stored is int v) data.Add(PrefKeys.MusicVolume, v);
        StartStoreWithFile(Encode(data));
        var session = new Session();

        PlayerSettings.Load(session);

        Assert.Equal(read, session.MusicVolume);
        Assert.Equal(100, session.SoundVolume);
        Assert.True(session.ShowTrail);
        Assert.Equal((false, true), (VortelSave.GetMusic(), VortelSave.GetSound()));
    }
}
