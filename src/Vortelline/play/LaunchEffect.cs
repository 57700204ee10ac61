namespace Vortelline.Play;

/// <summary>The effect that travels with a launched bunny: its trail ends and its impact bursts at the first contact.</summary>
public class LaunchEffect : Behaviour
{
    /// <summary>The child burst shown at the impact; it starts hidden.</summary>
    public GameObject? impact;

    private bool hit;

    public void OnContactStart(Contact contact)
    {
        if (hit) return;
        hit = true;
        GameObject.GetComponent<ParticleSystem>()?.Stop();
        if (impact == null) return;
        impact.Transform.SetParent(null);
        impact.Transform.Position = contact.Points.Count > 0 ? Effects.InFront(contact.Points[0]) : Transform.Position;
        impact.SetActive(true);
        impact.GetComponent<ParticleSystem>()?.Play();
    }
}
