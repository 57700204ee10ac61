namespace Vortelline.Frontend;

/// <summary>
/// The roster of the lost panel, from each kind's card: a card's bunny id and its place differ where the
/// heavy green bunny stands before the yellow one.
/// </summary>
public static class RosterBunnies
{
    public static int Count => BunnyKinds.All.Count;

    /// <summary>The kind bought with a card's bunny id; an id past the cards buys the last id's kind.</summary>
    public static BunnyKind For(int bunnyId) => BunnyKinds.ByRosterId(bunnyId);

    /// <summary>The place of a bunny id's card; an id without a card keeps its own number.</summary>
    public static int PositionOf(int bunnyId)
    {
        foreach (BunnyKind kind in BunnyKinds.All)
        {
            if (kind.Roster.Id == bunnyId) return kind.Roster.Place;
        }
        return bunnyId;
    }

    /// <summary>The voice of the kind on offer at a position, so the bunny heard is the bunny bought; null off the roster.</summary>
    public static string? SelectSound(int position) => BunnyKinds.AtRosterPlace(position)?.SelectSound;
}
