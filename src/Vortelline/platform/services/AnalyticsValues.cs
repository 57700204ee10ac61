namespace Vortelline.Platform;

/// <summary>The parameter values an analytics line can hold: short strings, whole numbers, finite real numbers, booleans.</summary>
internal static class AnalyticsValues
{
    /// <summary>A copy with whole numbers as long, or null when a name or value cannot be kept.</summary>
    public static Dictionary<string, object>? Normalise(IReadOnlyDictionary<string, object> parameters)
    {
        if (parameters.Count > ServiceNames.MaxParameters) return null;
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach ((string name, object value) in parameters)
        {
            object? kept = value switch
            {
                string s when s.Length <= ServiceNames.MaxValueLength => s,
                int or long or short or byte => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture),
                float or double when double.IsFinite(Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture)) =>
                    Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture),
                bool b => b,
                _ => null,
            };
            if (kept == null || !ServiceNames.IsValid(name)) return null;
            values[name] = kept;
        }
        return values;
    }
}
