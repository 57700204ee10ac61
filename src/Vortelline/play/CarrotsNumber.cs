using System.Globalization;

namespace Vortelline.Play;

/// <summary>A label that shows how many level items are still in play.</summary>
public class CarrotsNumber : Behaviour
{
    private Round? round;

    public override void Update()
    {
        UiText? label = GameObject.GetComponent<UiText>();
        if (label != null && (round ??= Round.InScene()) is { } r) label.text = CountItems(r).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Blocks, foxes and carrots whose scene object is still active.</summary>
    public static int CountItems(Round round) => round.Items.Count(i => i.GO != null && i.GO.ActiveSelf);
}
