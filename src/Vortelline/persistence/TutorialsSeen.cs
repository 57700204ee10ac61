using System.Globalization;

namespace Vortelline.Persistence;

/// <summary>Which tutorial pages this installation has shown, so that each opens by itself only once.</summary>
public static class TutorialsSeen
{
    public static bool Has(int round) => Rounds().Contains(round);

    /// <summary>Records the page at once: a round quit or a game closed on the page must not show it again.</summary>
    public static void Add(int round)
    {
        List<int> rounds = Rounds();
        if (rounds.Contains(round)) return;
        rounds.Add(round);
        Prefs.SetString(PrefKeys.TutorialsSeen, string.Join(",", rounds.Select(r => r.ToString(CultureInfo.InvariantCulture))));
        Prefs.Save();
    }

    // A cell that does not read as a number is skipped, not a reason to show every page again.
    private static List<int> Rounds() =>
        Prefs.GetString(PrefKeys.TutorialsSeen)
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(cell => int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out int r) ? r : -1)
            .Where(r => r >= 0)
            .ToList();
}
