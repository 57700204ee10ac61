namespace Vortelline.Play;

/// <summary>A poo bomb dropped by the yellow bunny: it bursts on the first thing it meets that is not a bunny.</summary>
public class PooHandler : Behaviour, IContactHandler
{
    /// <summary>Hit points a poo takes from the block or fox it strikes.</summary>
    public const int STRIKE_DAMAGE = 160000;

    /// <summary>Every poo bomb that exists; the level start replaces the list.</summary>
    public static List<GameObject> poos = new();

    public override void Start() => poos.Add(GameObject);

    public void OnContactStart(Contact contact)
    {
        string other = contact.Other.Name;
        if (GameObject.IsDestroyed || other.Contains("Bunny")) return;
        Vector3 at = Effects.InFront(Transform.Position);
        Effects.Spawn(VLItems.pooStrike, at);
        Effects.SpawnTimed(VLItems.pooEffect, at);
        // Borders, carrots and the like carry no item record: the poo bursts without harm.
        ItemColHandler? target = contact.OtherObject.GetComponent<ItemColHandler>();
        if (!other.Contains("Ground") && !other.Contains("Static") && target != null && target.id >= 0 && target.id < GameInit.items.Count)
            GameInit.items[target.id].Hp -= STRIKE_DAMAGE;
        SceneManager.Destroy(GameObject.Parent ?? GameObject);
    }

    public void OnContactStay(Contact contact)
    {
    }

    public override void OnDestroy()
    {
        MusicSounds.PlaySound("spilot_boom");
        poos.Remove(GameObject);
    }
}
