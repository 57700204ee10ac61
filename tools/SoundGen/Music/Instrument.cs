using Vortelline.SoundGen.Synth;

namespace Vortelline.SoundGen.Music;

/// <summary>Plays one note: frequency in Hz, time held in seconds; returns the note with its tail.</summary>
public delegate double[] Instrument(double frequency, double held, Rng rng);
