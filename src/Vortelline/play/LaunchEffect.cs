namespace Vortelline.Play;

/// <summary>The effect that travels with a launched bunny: its trail ends and its impact bursts at the first contact.</summary>
public class LaunchEffect : Behaviour
{
    /// <summary>The child burst shown at the impact; it starts hidden.</summary>
    public GameObject? Impact;

    private bool hit;

    public void OnContactStart(Contact contact)
    {
        if (hit) return;
        hit = true;
        GameObject.GetComponent<ParticleSystem>()?.Stop();
        if (Impact == null) return;
        Impact.Transform.SetParent(null);
        Impact.Transform.Position = contact.Points.Count > 0 ? Effects.InFront(contact.Points[0]) : Transform.Position;
        Impact.SetActive(true);
        Impact.GetComponent<ParticleSystem>()?.Play();
    }
}
