namespace Vortelline.Play;

/// <summary>On every bunny collider that can touch items: which bunny it belongs to.</summary>
public class BunnyColHandler : Behaviour
{
    /// <summary>The bunny this collider belongs to, handed over at placement.</summary>
    public OBunny? Record { get; private set; }

    public void SetRecord(OBunny record) => Record = record;
}
