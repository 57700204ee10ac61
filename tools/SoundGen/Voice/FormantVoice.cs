/*
 * Renders a list of syllables into one clip of samples. Speak sizes the clip, renders the
 * syllables in the order given, mixes each in at its start time, then removes DC and fades the
 * edges. Within a syllable, pitch, buzz and breath are computed per sample, while the formant
 * filters and pitch jitter are refreshed every 32 samples. One seeded generator runs through all
 * syllables, so adding, removing or reordering a random draw changes the noise that follows.
 */
using Vortelline.SoundGen.Synth;

namespace Vortelline.SoundGen.Voice;

/// <summary>
/// Source-filter voice: a band-limited glottal buzz plus breath noise through a bank of formant
/// band-passes that glide between vowels. Enough for wordless cartoon cries.
/// </summary>
public static class FormantVoice
{
    public static double[] Speak(VoiceProfile voice, ulong seed, params Syllable[] syllables)
    {
        var rng = new Rng(seed);
        double end = 0;
        foreach (var s in syllables)
        {
            // Taking the latest end rather than the last syllable's lets syllables overlap or come
            // out of order.
            end = Math.Max(end, (s.Start + s.Length) * voice.Tempo);
        }
        var clip = Clip.New(end + 0.03);
        foreach (var s in syllables)
        {
            Clip.Add(clip, Syllable(voice, s, rng), s.Start * voice.Tempo, s.Loudness);
        }
        Clip.RemoveDc(clip);
        Clip.Fade(clip, 0.002, 0.01);
        return clip;
    }

    private static double[] Syllable(VoiceProfile voice, Syllable s, Rng rng)
    {
        double length = s.Length * voice.Tempo;
        // Capped at 30% so a short syllable keeps room for its vowel: 0.1 s gives a 0.03 s onset,
        // 0.2 s or longer gives 0.06 s.
        double onsetLength = s.Onset == Onset.None ? 0 : Math.Min(0.06, length * 0.3);
        var clip = Clip.New(length);
        var bands = new[] { new Biquad(), new Biquad(), new Biquad(), new Biquad() };
        var tilt = new OnePole(voice.Brightness);
        var hiss = Biquad.BandPass(4500, 1.2);
        double phase = 0;
        double jitter = 0;
        var from = Vowel.Of(s.VowelFrom);
        var to = Vowel.Of(s.VowelTo);
        var glideFrom = s.Onset == Onset.Yod ? Vowel.Of('i') : Vowel.Of('u');
        // The fourth band is the nasal resonance: silent at Nasal 0, 0.9 at Nasal 1, where the
        // first formant drops to half.
        double[] gains = [1.0 - 0.5 * voice.Nasal, 0.6, 0.3, 0.9 * voice.Nasal];
        for (int i = 0; i < clip.Length; i++)
        {
            double t = i / (double)Clip.Rate;
            double k = t / length;
            if (i % 32 == 0)
            {
                // Smoothed random walk; the 0.7 feedback bounds it at 0.006 / 0.3, so pitch strays
                // by at most 2%.
                jitter = jitter * 0.7 + rng.Bipolar() * 0.006;
                var vowel = Vowel.Lerp(from, to, Smooth(k));
                if (s.Onset is Onset.Glide or Onset.Yod && t < onsetLength * 1.5)
                {
                    vowel = Vowel.Lerp(glideFrom, from, Smooth(t / (onsetLength * 1.5)));
                }
                double scale = voice.FormantScale;
                // Dividing the centre by a fixed width in Hz makes q grow with frequency, so the
                // band stays about 90 Hz wide.
                bands[0].SetBandPass(vowel.F1 * scale, vowel.F1 * scale / 90.0);
                bands[1].SetBandPass(vowel.F2 * scale, vowel.F2 * scale / 120.0);
                bands[2].SetBandPass(vowel.F3 * scale, vowel.F3 * scale / 170.0);
                bands[3].SetBandPass(1900 * scale, 9.0);
            }
            double pitch = voice.Pitch * Contour(s, k) * (1.0 + jitter);
            double vibrato = 1.0 + voice.VibratoDepth * Math.Min(1.0, t / 0.12) * Math.Sin(2 * Math.PI * voice.VibratoRate * t);
            double step = pitch * vibrato / Clip.Rate;
            // Phase is accumulated, not computed from pitch times t, so a moving pitch never makes
            // the waveform jump.
            phase += step;
            double buzz = Osc.Saw(phase, step) * (1.0 - 0.6 * voice.Nasal) + Osc.Square(phase, step, 0.3) * 0.6 * voice.Nasal;
            buzz = tilt.LowPass(buzz) * 2.0;

            double voicing = Voicing(s, t, length, onsetLength);
            double breath = voice.Breath * 0.6 + (s.Onset == Onset.Aspirate && t < onsetLength ? 1.2 * (1.0 - t / onsetLength) : 0);
            // Voicing shapes only the buzz, so the breath needs its own 5 ms rise and 30 ms fall
            // to avoid clicks.
            double source = buzz * voicing + rng.Bipolar() * breath * Math.Min(1.0, t / 0.005) * Envelope(t, length);

            double sum = 0;
            for (int b = 0; b < bands.Length; b++)
            {
                sum += bands[b].Process(source) * gains[b];
            }
            // The hiss bypasses the formants and swells in a half sine, peaking at k = 0.775, as
            // the voicing dies out at 0.7.
            if (s.Coda == Coda.Breath && k > 0.55)
            {
                sum += hiss.Process(rng.Bipolar()) * 0.05 * Math.Sin(Math.PI * (k - 0.55) / 0.45);
            }
            clip[i] = sum;
        }
        if (s.Coda == Coda.Stop)
        {
            var pop = Noise.Muffled(0.015, new Curve((0, 1500)), new Curve((0, 0.4), (0.015, 0)), rng);
            Clip.Add(clip, pop, Math.Max(0, length - 0.012));
        }
        return clip;
    }

    /// <summary>
    /// Interpolates by ratio, so equal steps sound like equal intervals: from 1 to 2, halfway gives
    /// 1.41. Pitches must be positive; both branches meet at PitchPeak.
    /// </summary>
    private static double Contour(Syllable s, double k) => k < 0.3
        ? s.PitchFrom * Math.Pow(s.PitchPeak / s.PitchFrom, Smooth(k / 0.3))
        : s.PitchPeak * Math.Pow(s.PitchTo / s.PitchPeak, Smooth((k - 0.3) / 0.7));

    private static double Voicing(Syllable s, double t, double length, double onsetLength)
    {
        double start = s.Onset == Onset.Aspirate ? onsetLength * 0.7 : 0;
        double rise = Math.Clamp((t - start) / 0.018, 0, 1);
        // With a breath coda the buzz fades between 45% and 70% of the length, leaving the rest to
        // the hiss.
        double fall = s.Coda switch
        {
            Coda.Stop => Math.Clamp((length - t) / 0.01, 0, 1),
            Coda.Breath => Math.Clamp((length * 0.7 - t) / (length * 0.25), 0, 1),
            _ => Math.Clamp((length - t) / Math.Min(0.08, length * 0.4), 0, 1),
        };
        return rise * fall;
    }

    private static double Envelope(double t, double length) => Math.Clamp((length - t) / 0.03, 0, 1);

    private static double Smooth(double k)
    {
        k = Math.Clamp(k, 0, 1);
        return k * k * (3 - 2 * k);
    }
}
