namespace Vortelline.Play;

/// <summary>On every bunny collider that can touch items: which bunny it belongs to.</summary>
public class BunnyColHandler : Behaviour
{
    private OBunny? record;
    private Round? round;

    /// <summary>
    /// The bunny this collider belongs to. A collider the placement does not reach (the white bunny's ears)
    /// has always counted as the round's first bunny; kept so that rounds play as they always have.
    /// </summary>
    public OBunny? Record => record ?? ((round ??= Round.InScene()) is { Bunnies.Count: > 0 } r ? r.Bunnies[0] : null);

    public void SetRecord(OBunny record) => this.record = record;
}
