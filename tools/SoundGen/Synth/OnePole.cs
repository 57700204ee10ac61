namespace Vortelline.SoundGen.Synth;

/// <summary>Gentle 6 dB/octave smoothing: tilts buzzes and squares toward something softer.</summary>
public sealed class OnePole
{
    private readonly double coefficient;
    private double state;

    public OnePole(double cutoff) =>
        coefficient = 1.0 - Math.Exp(-2.0 * Math.PI * Math.Clamp(cutoff, 1.0, Clip.Rate * 0.49) / Clip.Rate);

    public double LowPass(double x)
    {
        state += coefficient * (x - state);
        return state;
    }
}
