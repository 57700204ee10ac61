using System.Numerics;
using Vortelline.Frontend;
using Vortelline.Launcher;
using Vortelline.Level;
using Vortelline.Platform;

namespace Vortelline.Tests.Launcher;

public class PumpTests : LauncherTest
{
    [Theory]
    [InlineData(30f, 100f, "Power: 50.0\nAngle: 30.0°")]
    [InlineData(75f, 100f, "Power: 50.0\nAngle: 75.0°")]
    [InlineData(0f, 100f, "Power: 50.0\nAngle: 0.0°")]
    [InlineData(30f, 0.5f, "Power: 50.0\nAngle: 0.0°")]
    public void SetBudik_TurnsTheNozzleAndWritesPowerAndAngle(float degrees, float length, string text)
    {
        (Pump pump, UiText stat) = MakePump();
        float a = degrees * MathF.PI / 180f;
        pump.SetBudik(new Vector2(MathF.Cos(a), MathF.Sin(a)) * length, 50f);
        Assert.Equal(text, stat.text);
        Assert.Equal(text, Pump._stat);
    }

    [Fact]
    public void SetBudik_GaugeShowsTheVectorAndRunsBack()
    {
        (Pump pump, _) = MakePump();
        pump.SetBudik(new Vector2(125f, 0f), 50f);
        AnimationState budik = pump.pumpa!.GetComponent<Animation>()!["Budik"]!;
        Assert.Equal(0.5f, budik.Time, 0.0001f);
        Assert.Equal(-3f, budik.Speed);
        Assert.True(budik.Playing);
    }

    [Fact]
    public void SetBudik_EveryFrame_PumpsTheHandleWithItsSoundAndThePumpingBunny()
    {
        Level(154, 155);
        (Pump pump, _) = MakePump();
        Animation pumper = GameInit.bunnies[1].Handler!.animRabbit!.GetComponent<Animation>()!;
        pump.SetBudik(new Vector2(100f, 100f), 50f);
        Assert.Equal(5f, pump.pumpa1!.GetComponent<Animation>()!["Pumpar"]!.Speed);
        Assert.True(pumper.IsPlaying("pumpovanie"));
        Assert.Equal(1.3f, pumper["pumpovanie"]!.Speed);
        for (int i = 0; i < 6; i++)
        {
            Frames(1);
            pump.SetBudik(new Vector2(100f, 100f), 50f);
        }
        Assert.Equal(1, SoundCount("spump"));
    }

    [Theory]
    [InlineData(1, 4, "Power: 12.0\nAngle: 45.0°")]
    [InlineData(1, 5, Pump.NO_SHOT_TEXT)]
    [InlineData(2, 4, Pump.NO_SHOT_TEXT)]
    public void Start_RetryOfTheSameRound_KeepsTheLastShotsText(int story, int round, string shown)
    {
        Pump._stat = "Power: 12.0\nAngle: 45.0°";
        Pump.menuStory = 1;
        Pump.menuRound = 4;
        (MenuInit.menuStory, MenuInit.menuRound) = (story, round);
        try
        {
            (_, UiText stat) = MakePump();
            Assert.Equal(shown, stat.text);
            Assert.Equal((story, round), (Pump.menuStory, Pump.menuRound));
        }
        finally
        {
            (MenuInit.menuStory, MenuInit.menuRound) = (0, 0);
            Pump._stat = null;
        }
    }

    // The pump template's moving parts with one-second clips, and the scene's text.
    private static (Pump pump, UiText stat) MakePump()
    {
        var stat = SceneManager.Create("stat").AddComponent<UiText>();
        GameObject root = SceneManager.Create("Pump");
        var pump = root.AddComponent<Pump>();
        pump.pumpa = Part(root, "Gauge", "Budik", 1f);
        pump.pumpa1 = Part(root, "Handle", "Pumpar", 0.5f);
        pump.pumpa2 = Part(root, "Nozzle", null, 0f);
        Frames(1);
        return (pump, stat);
    }

    private static GameObject Part(GameObject root, string name, string? clip, float length)
    {
        var o = new GameObject(name);
        o.Transform.SetParent(root.Transform);
        SceneManager.Add(o);
        if (clip != null) o.AddComponent<Animation>().clips.Add(new AnimationClip { name = clip, length = length });
        return o;
    }
}
