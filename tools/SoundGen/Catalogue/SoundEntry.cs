namespace Vortelline.SoundGen.Catalogue;

/// <summary>One clip to make: its resource name, the family it is listed under, the group it is levelled with.</summary>
public sealed record SoundEntry(string Resource, string Family, string LevelGroup, Func<double[]> Make);
