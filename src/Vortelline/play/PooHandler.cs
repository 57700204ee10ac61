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
        if (GameObject.IsDestroyed || contact.OtherObject.GetComponent<BunnyColHandler>() != null) return;
        Vector3 at = Effects.InFront(Transform.Position);
        Effects.Spawn(Scene, VLItems.Current.PooStrike, at);
        Effects.SpawnTimed(Scene, VLItems.Current.PooEffect, at);
        // The ground, fixed blocks, borders, carrots and the like carry no part that takes damage: the poo bursts without harm.
        ItemColHandler? part = contact.OtherObject.GetComponent<ItemColHandler>();
        if (part?.Record is { } target && ItemColHandler.TakesDamage(part.ItemMatType)) target.Hp -= StrikeDamage;
        Scene.Destroy(GameObject.Parent ?? GameObject);
    }

    public void OnContactStay(Contact contact)
    {
    }

    public override void OnDestroy()
    {
        MusicSounds.PlaySound(Scene, "spilot_boom");
        round?.Poos.Remove(GameObject);
    }
}
