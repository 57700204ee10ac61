/*
 * Generates the game's audio in one run: effects first, then music, each as a WAV clip plus a JSON
 * template under the resource root. Both passes synthesize everything in memory before writing,
 * because levelling needs a whole family of clips at once. Each finished clip is then written,
 * reported on the console and measured by one shared ContentCheck. Main prints the problems that
 * check gathered and turns them into the exit code.
 */
using System.Runtime.CompilerServices;
using Vortelline.SoundGen.Catalogue;
using Vortelline.SoundGen.Music;
using Vortelline.SoundGen.Output;
using Vortelline.SoundGen.Synth;
using Vortelline.Tools;

namespace Vortelline.SoundGen;

public static class Program
{
    /// <summary>
    /// Linear limits made from decibels: effects may peak at about 0.708 with an RMS target of at
    /// most 0.200, music at about 0.501 and 0.112, so music sits under the effects.
    /// </summary>
    private static readonly double effectCeiling = Loudness.FromDb(-3);
    private static readonly double effectRmsCap = Loudness.FromDb(-14);
    private static readonly double musicCeiling = Loudness.FromDb(-6);
    private static readonly double musicRmsCap = Loudness.FromDb(-19);

    public static int Main(string[] args)
    {
        var commandLine = new ToolCommandLine("SoundGen", "Synthesizes every sound effect and music loop and writes them, with their templates, under the resource root.",
            ["resource root"]);
        if (commandLine.Parse(args, Console.Out, Console.Error, out int exitCode) is not ToolArguments arguments) return exitCode;
        string root = arguments.PositionalOr(0, () => DefaultRoot());
        var check = new ContentCheck();
        WriteSounds(Path.Combine(root, "MusicSounds", "Sound"), check);
        WriteMusic(Path.Combine(root, "MusicSounds", "Music"), check);
        foreach (string problem in check.Problems)
        {
            Console.Error.WriteLine(problem);
        }
        // The clips are already on disk by now; a problem does not undo them, it only makes the
        // run return 1.
        return check.Problems.Count == 0 ? 0 : 1;
    }

    private static void WriteSounds(string folder, ContentCheck check)
    {
        var progress = new ToolProgress("effects synthesized", SoundCatalogue.All.Count);
        // Keyed by resource name, so two catalogue entries with the same name throw here, before
        // any effect is written.
        var clips = SoundCatalogue.All.ToDictionary(e => e.Resource, e =>
        {
            double[] clip = Finish(e.Make());
            progress.Step();
            return clip;
        });
        foreach (var group in SoundCatalogue.All.GroupBy(e => e.LevelGroup))
        {
            // Scales the arrays held in the dictionary in place, so this must finish for every
            // group before the writing loop reads them.
            Loudness.LevelFamily(group.Select(e => clips[e.Resource]).ToList(), effectCeiling, effectRmsCap);
        }
        foreach (var entry in SoundCatalogue.All)
        {
            var clip = clips[entry.Resource];
            WavWriter.Write(Path.Combine(folder, "Clips", entry.Resource + ".wav"), clip, Clip.Rate);
            TemplateWriter.Write(Path.Combine(folder, "GO", entry.Resource + ".json"), entry.Resource,
                "MusicSounds/Sound/Clips/" + entry.Resource, loop: false, playOnAwake: true);
            Report(entry.Family, entry.Resource, clip);
            check.Effect(entry.Resource, clip, effectCeiling);
        }
        check.Count("sounds", SoundCatalogue.All.Select(e => e.Resource).Distinct().Count(), 87);
    }

    private static void WriteMusic(string folder, ContentCheck check)
    {
        var progress = new ToolProgress("music loops composed", Themes.All.Count);
        // The list keeps one array per theme in the order of Themes.All. Levelling changes those
        // same arrays, and the loop below pairs them with names by index. Loops skip Finish, since
        // its fades would dip the sound at every repeat.
        var loops = Themes.All.Select(theme =>
        {
            double[] loop = Composer.Compose(theme);
            progress.Step();
            return loop;
        }).ToList();
        Loudness.LevelFamily(loops, musicCeiling, musicRmsCap);
        for (int i = 0; i < loops.Count; i++)
        {
            string name = Themes.All[i].Name;
            WavWriter.Write(Path.Combine(folder, "Clips", name + ".wav"), loops[i], Clip.Rate);
            TemplateWriter.Write(Path.Combine(folder, "GO", name + ".json"), name,
                "MusicSounds/Music/Clips/" + name, loop: true, playOnAwake: false);
            Report("music", name, loops[i]);
            check.Loop(name, loops[i], musicCeiling);
        }
        check.Count("music loops", Themes.All.Select(t => t.Name).Distinct().Count(), 6);
    }

    /// <summary>Trims the silent tail and softens both ends so no clip starts or stops on a step.</summary>
    private static double[] Finish(double[] clip)
    {
        // Runs before the trim, because a constant offset would hold the tail above the threshold
        // and nothing would be cut.
        Clip.RemoveDc(clip);
        // The threshold is relative, about 54 dB below this clip's own peak, so quiet effects are
        // not cut shorter than loud ones. TrimTail leaves up to 0.01 s after the last sample that
        // reaches it, which is the stretch the fade-out below covers.
        var trimmed = Clip.TrimTail(clip, Clip.Peak(clip) * 0.002);
        Clip.Fade(trimmed, 0.001, 0.01);
        return trimmed;
    }

    private static void Report(string family, string name, double[] clip) =>
        Console.WriteLine($"{family,-22} {name,-18} {Clip.Seconds(clip),6:F2} s  peak {Loudness.Db(Clip.Peak(clip)),6:F1} dB  rms {Loudness.Db(Clip.Rms(clip)),6:F1} dB");

    /// <summary>The game's resource folder, found from where this file sits in the repository.</summary>
    private static string DefaultRoot([CallerFilePath] string source = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", "src", "Vortelline", "resources"));
}
