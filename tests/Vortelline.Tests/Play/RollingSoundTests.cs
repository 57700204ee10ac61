using Vortelline.Tests.Support;

namespace Vortelline.Tests.Play;

/// <summary>A turning ball rumbles only when its level record gives it the rolling form class.</summary>
public class RollingSoundTests
{
    // The ball turns in mid-air, so no contact but the spin itself decides.
    private static byte[] BallInTheAir(int formClass) => new LevelBuilder().Launcher(0f, 0.7f).Construct(8f, 2f).Border(-5f, 30f)
        .Bunny(BunnyType.Blue, -2f, 0.45f)
        .Block(LevelMaterial.Stone, BlockShape.Round20, 10f, 8f, formClass: formClass)
        .Fox(40, 20f, 0.5f)
        .ToBytes();

    [Fact]
    public void TheBuilder_WritesTheRollingFormClass()
    {
        byte[] level = new LevelBuilder().Rolling(LevelMaterial.Wood, BlockShape.Round10, 1f, 2f).Wood(BlockShape.Box20x20, 3f, 2f).ToBytes();

        LevelFile file = LevelFile.Parse(level);

        Assert.Equal(new[] { LevelBuilder.RollingForm, LevelBuilder.PlainForm }, file.Items.Select(i => i.FormClass));
    }

    [Theory]
    [InlineData(LevelBuilder.RollingForm, 3f, 1)]
    [InlineData(LevelBuilder.RollingForm, -3f, 1)]
    [InlineData(LevelBuilder.RollingForm, 0.3f, 0)]
    [InlineData(LevelBuilder.PlainForm, 3f, 0)]
    public void ATurningBall_SoundsRolling_OnceACoolDown_OnlyInTheRollingFormClass(int formClass, float spin, int rumbles)
    {
        using var run = GameRun.Start(0, 1, BallInTheAir(formClass));
        run.Frames(1);
        RigidBody ball = InScene.Round.Items[0].GO!.GetComponentInChildren<RigidBody>()!;
        ball.AngularVelocity = spin;

        // Under a second of turning: within the sound's cool-down, so it starts at most once.
        run.Frames(40);

        Assert.Equal(rumbles, MusicSounds.StartedSounds.Count(s => s == "sball_rolling"));
    }
}
