namespace Vortelline.Frontend;

/// <summary>The rows of the settings panel, top to bottom; the state file gives a row's buttons its number as their index.</summary>
public enum SettingRow
{
    MusicVolume,
    SoundVolume,
    Quality,
    FullScreen,
    ShareAnalytics,
    ShowTrail,

    /// <summary>Opens the controls page.</summary>
    Controls,
}
