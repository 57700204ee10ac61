namespace Vortelline.Play;

/// <summary>On every bunny collider that can touch items: which bunny it belongs to.</summary>
public class BunnyColHandler : Behaviour
{
    public int id;

    public void SetId(int id) => this.id = id;
}
