namespace Vortelline.Platform;

/// <summary>Contact notifications, delivered after the physics step on the main thread.</summary>
public interface IContactHandler
{
    /// <summary>The first step in which the two colliders touch.</summary>
    void OnContactStart(Contact contact);

    /// <summary>Every later step in which they still touch.</summary>
    void OnContactStay(Contact contact);
}
