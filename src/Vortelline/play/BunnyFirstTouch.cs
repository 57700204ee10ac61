namespace Vortelline.Play;

/// <summary>On the bunny's physical body: the first contact that ends the flight.</summary>
public class BunnyFirstTouch : Behaviour, IContactHandler
{
    public void OnContactStart(Contact contact)
    {
        if (contact.Other.Name.Contains("Bunny")) return;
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
