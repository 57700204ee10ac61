using Vortelline.SoundGen.Synth;

namespace Vortelline.SoundGen.Music;

/// <summary>
/// Renders notes on a beat grid. A loop folds every tail that runs past its end back onto its
/// start, so the last sample leads straight into the first.
/// </summary>
public static class Sequencer
{
    public static double[] Loop(IEnumerable<Note> notes, double bpm, double beats, ulong seed)
    {
        var rng = new Rng(seed);
        double beat = 60.0 / bpm;
        var loop = Clip.New(beats * beat);
        foreach (var note in notes)
        {
            var sound = note.Voice(Note.Frequency(note.Midi), note.Beats * beat, rng);
            Clip.AddWrapped(loop, sound, Clip.Samples(note.Beat * beat), note.Velocity);
        }
        return loop;
    }

    /// <summary>A one-shot phrase (a jingle) as long as its last tail.</summary>
    public static double[] Phrase(IEnumerable<Note> notes, double bpm, ulong seed)
    {
        var rng = new Rng(seed);
        double beat = 60.0 / bpm;
        var rendered = notes.Select(n => (Sound: n.Voice(Note.Frequency(n.Midi), n.Beats * beat, rng), At: n.Beat * beat, n.Velocity)).ToList();
        double end = rendered.Max(r => r.At + Clip.Seconds(r.Sound));
        var clip = Clip.New(end);
        foreach (var (sound, at, velocity) in rendered)
        {
            Clip.Add(clip, sound, at, velocity);
        }
        return clip;
    }

    /// <summary>
    /// Feedback echo on a loop, solved as the loop's steady state: the echoes of the end are
    /// already sounding at the start, as they will be from the second time round.
    /// </summary>
    public static void CyclicEcho(double[] loop, double delaySeconds, double feedback, double wet)
    {
        int delay = Clip.Samples(delaySeconds);
        int n = loop.Length;
        var dry = (double[])loop.Clone();
        var echoed = (double[])loop.Clone();
        for (int pass = 0; pass < 3; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                echoed[i] = dry[i] + feedback * echoed[((i - delay) % n + n) % n];
            }
        }
        for (int i = 0; i < n; i++)
        {
            loop[i] = dry[i] + wet * (echoed[i] - dry[i]);
        }
    }
}
