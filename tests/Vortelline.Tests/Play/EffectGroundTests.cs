/*
 * Spawns an effect 0.3 above the ground line at y = 0, runs 120 frames of a real round and keeps
 * the lowest height its particles reach, which must not be negative. The particles are read
 * straight from the spawned object's systems.
 */
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Play;

/// <summary>Debris and dust of the shipped effects come to rest on the ground line instead of sinking into the ground strip.</summary>
public class EffectGroundTests
{
    [Theory]
    [InlineData("WoodCrash")]
    [InlineData("StoneCrash")]
    [InlineData("IceCrash")]
    [InlineData("PooStrike")]
    [InlineData("BunnyDeath")]
    [InlineData("BunnyDust")]
    [InlineData("ECarrotFind")]
    public void AnEffectJustAboveTheGround_NeverDropsBelowIt(string effect)
    {
        using var run = GameRun.Start(0, 1);
        GameObject spawned = Effects.Spawn(run.Engine.Scene, Resources.LoadTemplate("Game/Effects/" + effect), Effects.InFront(new Vector3(5f, 0.3f, 0f)))!;
        ParticleSystem[] systems = spawned.GetComponentsInChildren<ParticleSystem>().ToArray();
        float lowest = float.MaxValue;

        for (int i = 0; i < 120; i++)
        {
            // Sampled after every frame, since a particle that sank and then expired would be
            // missed by a check at the end.
            run.Frames(1);
            foreach (Particle p in systems.SelectMany(s => s.Particles)) lowest = MathF.Min(lowest, p.Position.Y);
        }

        Assert.NotEmpty(systems);
        Assert.True(lowest >= 0f, $"a particle of {effect} sank to {lowest}");
    }
}
