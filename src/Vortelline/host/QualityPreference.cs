namespace Vortelline.Host;

/// <summary>The drawing quality kept in the preference store; anything unreadable there counts as auto.</summary>
public static class QualityPreference
{
    public static Quality Read()
    {
        if (!Prefs.IsReady) return Quality.Auto;
        try
        {
            string stored = Prefs.GetString(PrefKeys.Quality, Quality.Auto.Name());
            if (QualityNames.TryParse(stored, out Quality quality)) return quality;
            Log.Info($"Quality \"{stored}\" in the preferences is not auto, high or low; auto is used.");
        }
        catch (InvalidCastException)
        {
            Log.Info("Quality in the preferences is not a word; auto is used.");
        }
        return Quality.Auto;
    }
}
