namespace Vortelline.SoundGen.Music;

/// <summary>A note on the beat grid. Drums ignore the pitch.</summary>
public sealed record Note(double Beat, double Beats, int Midi, double Velocity, Instrument Voice)
{
    public static double Frequency(double midi) => 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);
}
