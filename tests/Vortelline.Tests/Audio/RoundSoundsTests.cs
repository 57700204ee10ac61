/*
 * Plays a whole round frame by frame and builds two timelines: the sounds newly started in each
 * frame, and the frame in which each item's object was first seen inactive. Once the result screen
 * appears, the timelines are compared by kind of item, so a sound that is missing, doubled or a
 * frame late shows up as a difference.
 */
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Audio;

/// <summary>A winter round won from two scripted shots: every sound it starts lands in the record on the frame of its event.</summary>
public class RoundSoundsTests
{
    private const string Shots = WinningShots.WinterRound1;

    [Fact]
    public void AWonRound_RecordsItsHitBreakFoxCarrotAndWinSounds_InTheOrderTheyHappened()
    {
        using var run = GameRun.Start(0, 1, input: Shots, seed: 1, screen: new Vector2(1280, 720));
        var soundFrames = new List<(string sound, int frame)>();
        var gone = new Dictionary<OItem, int>();
        int resultFrame = -1;
        // Up to the result panel: its carrot presentation plays the collection sounds again.
        for (int frame = 1; frame <= 900 && resultFrame < 0; frame++)
        {
            // StartedSounds grows during the frame, so the entries past this count are the ones
            // this frame started.
            int before = MusicSounds.StartedSounds.Count;
            run.Frames(1);
            foreach (string s in MusicSounds.StartedSounds.Skip(before)) soundFrames.Add((s, frame));
            foreach (OItem item in InScene.Round.Items)
            {
                // Only the first inactive frame is kept; later frames would otherwise overwrite
                // it.
                if (item.GO is { ActiveSelf: false } && !gone.ContainsKey(item)) gone[item] = frame;
            }
            // Checked after the frame's sounds are collected, so the sound that comes with the
            // result screen is still recorded.
            if (resultFrame < 0 && InScene.Round.Phase == GameState.ResultScreen) resultFrame = frame;
        }

        Assert.Equal(WinningShots.WinterRound1ResultFrame, resultFrame);
        int[] FramesOf(string prefix) => soundFrames.Where(s => s.sound.StartsWith(prefix)).Select(s => s.frame).ToArray();
        int[] GoneFrames(Func<OItem, bool> which) => gone.Where(g => which(g.Key)).Select(g => g.Value).Order().ToArray();
        bool IsFox(OItem i) => i.Mat is LevelMaterial.Fox40 or LevelMaterial.Fox30 or LevelMaterial.Fox20;
        bool IsBlock(OItem i) => i.Mat is LevelMaterial.Wood or LevelMaterial.Stone or LevelMaterial.Ice;

        Assert.Equal(GoneFrames(IsFox), FramesOf("sfox_die"));
        Assert.Equal(GoneFrames(i => i.Mat == LevelMaterial.Carrot), FramesOf("sbonus_"));
        Assert.Equal(new[] { "sbonus_1", "sbonus_2" }, soundFrames.Where(s => s.sound.StartsWith("sbonus_")).Select(s => s.sound));
        // Blocks that went inactive with Hp left are not expected to have a breaking sound.
        Assert.Equal(GoneFrames(i => IsBlock(i) && i.Hp <= 0), FramesOf("sbroke_"));
        // Without this, the comparison above would also pass on two empty lists.
        Assert.NotEmpty(FramesOf("sbroke_"));
        int firstHit = soundFrames.FindIndex(s => s.sound is "swood1" or "swood2" or "swood3" || s.sound.StartsWith("sconcrete") || s.sound.StartsWith("sglass"));
        // FindIndex gives -1 when there was no hit, which falls below the range; with the first
        // break at index 3, the first hit must be at 0 to 2.
        Assert.InRange(firstHit, 0, soundFrames.FindIndex(s => s.sound.StartsWith("sbroke_")) - 1);
        Assert.Equal(("slevel_complete", resultFrame), soundFrames.Single(s => s.sound == "slevel_complete"));
        Assert.True(soundFrames.Select(s => s.frame).SequenceEqual(soundFrames.Select(s => s.frame).Order()));
        Assert.Equal(soundFrames.Select(s => s.sound), MusicSounds.StartedSounds);
    }
}
