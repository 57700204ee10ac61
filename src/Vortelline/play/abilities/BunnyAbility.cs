namespace Vortelline.Play;

/// <summary>What a bunny kind does beyond flying and hitting: on presses in flight, while it flies, once placed.</summary>
public abstract class BunnyAbility
{
    /// <summary>The ability answers a press during flight; the level tool plans presses only for those.</summary>
    public virtual bool ActsOnPress => false;

    /// <summary>Every press of a flight acts again, not only the first.</summary>
    public virtual bool RepeatsOnPress => false;

    /// <summary>A press during the flight; true when the ability is used up for this flight.</summary>
    public virtual bool OnPress(BunnyHandler bunny) => false;

    /// <summary>Each unpaused frame of the flight.</summary>
    public virtual void OnFlightFrame(BunnyHandler bunny)
    {
    }

    /// <summary>When the bunny is placed in the queue.</summary>
    public virtual void OnPlaced(BunnyHandler bunny)
    {
    }
}
