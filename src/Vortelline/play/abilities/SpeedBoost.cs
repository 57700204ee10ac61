namespace Vortelline.Play;

/// <summary>The brown bunny speeds up once a flight, on a press.</summary>
public sealed class SpeedBoost : BunnyAbility
{
    public override bool ActsOnPress => true;

    public override bool OnPress(BunnyHandler bunny)
    {
        bunny.Faster();
        return true;
    }
}
