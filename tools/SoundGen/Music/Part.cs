namespace Vortelline.SoundGen.Music;

/// <summary>One pitched part of a theme: its instrument, its register above the theme's root, its level in the mix.</summary>
public sealed record Part(Instrument Voice, int Octave, double Gain);
