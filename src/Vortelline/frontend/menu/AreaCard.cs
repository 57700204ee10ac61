using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>An area's card on the strip: its name above, and below the carrots won in its rounds of all there are.</summary>
public class AreaCard : Behaviour
{
    public const int CarrotsPerRound = 3;

    public int StoryId;

    public UiText? AreaName;

    public UiText? Progress;

    public UiImage? Carrot;

    /// <summary>"Coming soon" fills the plate alone, a little smaller than a count so it stays inside.</summary>
    public const float ComingSoonSize = 30f;

    public override void OnEnable()
    {
        if (AreaName != null) AreaName.text = AreaNames.Of(StoryId);
        bool ships = ShippedAreas.Has(StoryId);
        Carrot?.GameObject.SetActive(ships);
        if (Progress == null) return;
        Progress.text = ships ? ProgressText(Session.Current.Carrots, StoryId) : ShippedAreas.ComingSoon;
        if (ships) return;
        Progress.fontSize = ComingSoonSize;
        Progress.Transform.LocalPosition = Progress.Transform.LocalPosition with { X = 0f };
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
