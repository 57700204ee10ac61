namespace Vortelline.Play;

/// <summary>The white bunny starts spinning with its ears out a while after its first contact.</summary>
public sealed class LandingSpin : BunnyAbility
{
    // Waiting for the first contact, which starts the count to the spin.
    public override void OnPlaced(BunnyHandler bunny) => bunny.WhiteSpinCounter = -1;
}
