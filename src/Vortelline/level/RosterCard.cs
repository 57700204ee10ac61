namespace Vortelline.Level;

/// <summary>
/// A kind's card on the lost panel: the id its card carries, where the card stands, its price in coins and
/// the make of the bunny it brings (width and height, radius and mass of the new record).
/// </summary>
public sealed record RosterCard(int Id, int Place, int Price, string Colour, float Size, float Radius, float Mass);
