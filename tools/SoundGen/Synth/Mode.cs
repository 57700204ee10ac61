namespace Vortelline.SoundGen.Synth;

/// <summary>One resonance of a struck body: frequency as a multiple of the lowest, ring time, loudness.</summary>
public readonly record struct Mode(double Ratio, double Decay, double Gain);
