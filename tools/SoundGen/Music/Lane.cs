namespace Vortelline.SoundGen.Music;

/// <summary>One drum of a theme with its bar of sixteenths: x hits, o hits softly, anything else rests.</summary>
public sealed record Lane(Instrument Voice, string Pattern, double Gain);
