namespace Vortelline.Play;

/// <summary>A poo bomb dropped by the yellow bunny: it bursts on the first thing it meets that is not a bunny.</summary>
public class PooHandler : Behaviour, IContactHandler
{
    /// <summary>Hit points a poo takes from the block or fox it strikes.</summary>
    public const int StrikeDamage = 160000;

    private Round? round;

    public override void Start()
    {
        round = Round.InScene();
        round?.Poos.Add(GameObject);
    }

    public void OnContactStart(Contact contact)
    {
        string other = contact.Other.Name;
        if (GameObject.IsDestroyed || other.Contains("Bunny")) return;
        Vector3 at = Effects.InFront(Transform.Position);
        Effects.Spawn(VLItems.PooStrike, at);
        Effects.SpawnTimed(VLItems.PooEffect, at);
        // Borders, carrots and the like carry no item record: the poo bursts without harm.
        OItem? target = contact.OtherObject.GetComponent<ItemColHandler>()?.Record;
        if (!other.Contains("Ground") && !other.Contains("Static") && target != null) target.Hp -= StrikeDamage;
        SceneManager.Destroy(GameObject.Parent ?? GameObject);
    }

    public void OnContactStay(Contact contact)
    {
    }

    public override void OnDestroy()
    {
        MusicSounds.PlaySound("spilot_boom");
        round?.Poos.Remove(GameObject);
    }
}
