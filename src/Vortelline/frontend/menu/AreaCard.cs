using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>An area's card on the strip: its name above, and below the carrots won in its rounds of all there are.</summary>
public class AreaCard : Behaviour
{
    public const int CarrotsPerRound = 3;

    public int StoryId;

    public UiText? AreaName;

    public UiText? Progress;

    public override void OnEnable()
    {
        if (AreaName != null) AreaName.text = AreaNames.Of(StoryId);
        if (Progress != null) Progress.text = ShippedAreas.Has(StoryId) ? ProgressText(Session.Current.Carrots, StoryId) : ShippedAreas.ComingSoon;
    }

    /// <summary>"12/90": the best carrots of every round won, of three a round.</summary>
    public static string ProgressText(int[,] carrots, int story)
    {
        int won = 0;
        int rounds = carrots.GetLength(1);
        for (int r = 0; r < rounds; r++) won += Math.Clamp(carrots[story, r], 0, CarrotsPerRound);
        return string.Create(CultureInfo.InvariantCulture, $"{won}/{rounds * CarrotsPerRound}");
    }
}
