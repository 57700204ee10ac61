namespace Vortelline.Play;

/// <summary>On the bunny's physical body: the first contact that ends the flight.</summary>
public class BunnyFirstTouch : Behaviour, IContactHandler
{
    public void OnContactStart(Contact contact)
    {
        // Its own bombs are dropped from inside the bunny: meeting one is not a landing.
        GameObject other = contact.OtherObject;
        if (other.GetComponent<BunnyColHandler>() != null || other.GetComponent<PooHandler>() != null) return;
        GameObject.Parent?.GetComponent<BunnyHandler>()?.FirstTouch();
        foreach (LaunchEffect effect in GameObject.GetComponentsInChildren<LaunchEffect>()) effect.OnContactStart(contact);
    }

    public void OnContactStay(Contact contact)
    {
    }

    public void Hide()
    {
        MeshRenderer? renderer = GameObject.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Visible = false;
    }
}
