namespace Vortelline.Persistence;

/// <summary>
/// The settings the player changes on the settings panel, each written to the save file the moment it changes.
/// A switch mutes without losing its volume; a volume moved to 0 switches its sound off, and one moved above 0
/// switches it on, so a switch that is on is never silent: switching on a volume of 0 brings it back to full.
/// </summary>
public static class PlayerSettings
{
    public const int FullVolume = 100;

    /// <summary>Reads the volumes, the trail setting and the player's keys; the switches are read with the carrot record.</summary>
    public static void Load(Session session)
    {
        StoredControls.Load();
        session.MusicVolume = Math.Clamp(Prefs.GetInt(PrefKeys.MusicVolume, FullVolume), 0, FullVolume);
        session.SoundVolume = Math.Clamp(Prefs.GetInt(PrefKeys.SoundVolume, FullVolume), 0, FullVolume);
        session.ShowTrail = Prefs.GetInt(PrefKeys.ShowTrail, 1) == 1;
    }

    /// <summary>What the music plays at now: 0 to 1.</summary>
    public static float MusicLevel(Session session) => session.Music ? session.MusicVolume / (float)FullVolume : 0f;

    /// <summary>What a sound effect plays at now: 0 to 1.</summary>
    public static float SoundLevel(Session session) => session.Sound ? session.SoundVolume / (float)FullVolume : 0f;

    public static void SetMusicVolume(Session session, int volume)
    {
        session.MusicVolume = Math.Clamp(volume, 0, FullVolume);
        session.Music = session.MusicVolume > 0;
        StoreAudio(session);
    }

    public static void SetSoundVolume(Session session, int volume)
    {
        session.SoundVolume = Math.Clamp(volume, 0, FullVolume);
        session.Sound = session.SoundVolume > 0;
        StoreAudio(session);
    }

    /// <summary>After the four-state button changed the switches: a switch turned on over a volume of 0 brings it to full.</summary>
    public static void SwitchesChanged(Session session)
    {
        if (session.Music && session.MusicVolume == 0) session.MusicVolume = FullVolume;
        if (session.Sound && session.SoundVolume == 0) session.SoundVolume = FullVolume;
    }

    /// <summary>Stores the switches and both volumes and writes the save file.</summary>
    public static void StoreAudio(Session session)
    {
        VortelSave.SetMusic(session.Music);
        VortelSave.SetSound(session.Sound);
        Prefs.SetInt(PrefKeys.MusicVolume, session.MusicVolume);
        Prefs.SetInt(PrefKeys.SoundVolume, session.SoundVolume);
        Prefs.Save();
    }

    public static void SetShowTrail(Session session, bool on)
    {
        session.ShowTrail = on;
        Prefs.SetInt(PrefKeys.ShowTrail, on ? 1 : 0);
        Prefs.Save();
    }

    public static bool ShareAnalytics => Prefs.GetInt(PrefKeys.ShareAnalytics, 0) == 1;

    /// <summary>Also tells the running services, so the next event already follows the choice.</summary>
    public static void SetShareAnalytics(Session session, bool on)
    {
        Prefs.SetInt(PrefKeys.ShareAnalytics, on ? 1 : 0);
        Prefs.Save();
        if (session.Services != null) session.Services.ShareAnalytics = on;
    }

    public static bool FullScreen => Prefs.IsReady && Prefs.GetInt(PrefKeys.FullScreen, 0) == 1;

    public static void SetFullScreen(bool on)
    {
        Prefs.SetInt(PrefKeys.FullScreen, on ? 1 : 0);
        Prefs.Save();
    }

    public static void SetQuality(Quality quality)
    {
        Prefs.SetString(PrefKeys.Quality, quality.Name());
        Prefs.Save();
    }
}
