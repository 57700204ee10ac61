namespace Vortelline.SoundGen.Synth;

/// <summary>Gentle 6 dB/octave smoothing; the high-pass output is what the low-pass leaves behind.</summary>
public sealed class OnePole
{
    private double coefficient;
    private double state;

    public OnePole(double cutoff) => SetCutoff(cutoff);

    public void SetCutoff(double cutoff) =>
        coefficient = 1.0 - Math.Exp(-2.0 * Math.PI * Math.Clamp(cutoff, 1.0, Clip.Rate * 0.49) / Clip.Rate);

    public double LowPass(double x)
    {
        state += coefficient * (x - state);
        return state;
    }

    public double HighPass(double x) => x - LowPass(x);
}
