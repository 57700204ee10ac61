namespace Vortelline.Play;

/// <summary>The yellow bunny drops a bomb on every press of its flight, and the camera pulls back while it flies.</summary>
public sealed class PooBombs : BunnyAbility
{
    public override bool ActsOnPress => true;

    public override bool RepeatsOnPress => true;

    // The bunny's handler limits the rate, so the ability is never used up.
    public override bool OnPress(BunnyHandler bunny)
    {
        bunny.DropPoo();
        return false;
    }

    public override void OnFlightFrame(BunnyHandler bunny) => bunny.Cam?.ZoomShooter();
}
