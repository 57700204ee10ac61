/*
 * Checks what the pump model shows while the player aims: the power and angle text, the gauge, the
 * handle with its sound, and the bunny that pumps. MakePump builds the moving parts and the text
 * object and runs one frame, after which tests call ShowGesture directly with a vector and a
 * power. The last shot's text lives in the shared Session, which is how it outlives a pump and can
 * be shown again on a retry.
 */
using System.Numerics;
using Vortelline.Frontend;
using Vortelline.Launcher;
using Vortelline.Level;
using Vortelline.Platform;

namespace Vortelline.Tests.Launcher;

public class PumpTests : LauncherTest
{
    /// <summary>
    /// The power written is the second argument, not the vector's length. The last row points at
    /// 30° but is only 0.5 long, and such a short vector reads as 0°.
    /// </summary>
    [Theory]
    [InlineData(30f, 100f, "Power: 50.0\nAngle: 30.0°")]
    [InlineData(75f, 100f, "Power: 50.0\nAngle: 75.0°")]
    [InlineData(0f, 100f, "Power: 50.0\nAngle: 0.0°")]
    [InlineData(30f, 0.5f, "Power: 50.0\nAngle: 0.0°")]
    public void ShowGesture_TurnsTheNozzleAndWritesPowerAndAngle(float degrees, float length, string text)
    {
        (Pump pump, UiText stat) = MakePump();
        float a = degrees * MathF.PI / 180f;
        pump.ShowGesture(new Vector2(MathF.Cos(a), MathF.Sin(a)) * length, 50f);
        Assert.Equal(text, stat.text);
        Assert.Equal(text, Session.Current.LastShotText);
    }

    [Fact]
    public void ShowGesture_GaugeShowsTheVectorAndRunsBack()
    {
        (Pump pump, _) = MakePump();
        pump.ShowGesture(new Vector2(125f, 0f), 50f);
        AnimationState budik = pump.Gauge!.GetComponent<Animation>()!["Budik"]!;
        // A vector 125 long sets the one-second clip to its middle, and the negative speed then
        // plays it back towards the start.
        Assert.Equal(0.5f, budik.Time, 0.0001f);
        Assert.Equal(-3f, budik.Speed);
        Assert.True(budik.Playing);
    }

    [Fact]
    public void ShowGesture_EveryFrame_PumpsTheHandleWithItsSoundAndThePumpingBunny()
    {
        Level(154, 155);
        (Pump pump, _) = MakePump();
        // In a queue of two, the second bunny is the last and therefore the pumper.
        Animation pumper = InScene.Round.Bunnies[1].Handler!.AnimatedModel!.GetComponent<Animation>()!;
        pump.ShowGesture(new Vector2(100f, 100f), 50f);
        Assert.Equal(5f, pump.Handle!.GetComponent<Animation>()!["Pumpar"]!.Speed);
        Assert.True(pumper.IsPlaying("pumpovanie"));
        Assert.Equal(1.3f, pumper["pumpovanie"]!.Speed);
        // ShowGesture is called seven times in all, yet the sound may start only once, so repeated
        // calls must not restart it while the gesture is held.
        for (int i = 0; i < 6; i++)
        {
            Frames(1);
            pump.ShowGesture(new Vector2(100f, 100f), 50f);
        }
        Assert.Equal(1, SoundCount("spump"));
    }

    /// <summary>
    /// The old text survives only if story and round both match the last shot's; a change in either
    /// gives NoShotText. In all cases the stored story and round become the current ones.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "Power: 12.0\nAngle: 45.0°")]
    [InlineData(1, 5, Pump.NoShotText)]
    [InlineData(2, 4, Pump.NoShotText)]
    public void Start_RetryOfTheSameRound_KeepsTheLastShotsText(int story, int round, string shown)
    {
        Session.Current.LastShotText = "Power: 12.0\nAngle: 45.0°";
        Session.Current.LastShotStory = 1;
        Session.Current.LastShotRound = 4;
        (Session.Current.Story, Session.Current.Round) = (story, round);
        // Session outlasts the test, so the finally block clears these values even when an
        // assertion fails.
        try
        {
            (_, UiText stat) = MakePump();
            Assert.Equal(shown, stat.text);
            Assert.Equal((story, round), (Session.Current.LastShotStory, Session.Current.LastShotRound));
        }
        finally
        {
            (Session.Current.Story, Session.Current.Round) = (0, 0);
            Session.Current.LastShotText = null;
        }
    }

    // The pump template's moving parts with one-second clips, and the scene's text.
    private (Pump pump, UiText stat) MakePump()
    {
        var stat = Engine.Scene.Create("stat").AddComponent<UiText>();
        GameObject root = Engine.Scene.Create("Pump");
        var pump = root.AddComponent<Pump>();
        pump.Gauge = Part(root, "Gauge", "Budik", 1f);
        pump.Handle = Part(root, "Handle", "Pumpar", 0.5f);
        pump.Nozzle = Part(root, "Nozzle", null, 0f);
        // The first frame runs only once the text and the parts exist, so the pump finds them when
        // it starts.
        Frames(1);
        return (pump, stat);
    }

    private GameObject Part(GameObject root, string name, string? clip, float length)
    {
        var o = new GameObject(name);
        o.Transform.SetParent(root.Transform);
        Engine.Scene.Add(o);
        // A null clip leaves the part without an Animation, and its length is then unused, as for
        // the nozzle.
        if (clip != null) o.AddComponent<Animation>().clips.Add(new AnimationClip { name = clip, length = length });
        return o;
    }
}
