using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Physics;

/// <summary>Keeps every contact and trigger call it gets, with the frame it came in.</summary>
public sealed class ContactRecorder : Behaviour, IContactHandler, ITriggerHandler
{
    public readonly record struct Call(string Kind, int Frame, string Other, Vector3 RelativeVelocity, Vector3 Normal, Vector3[] Points);

    public List<Call> Calls { get; } = new();

    /// <summary>Runs inside the handler, after the call is noted.</summary>
    public Action<Contact>? OnContact { get; set; }

    public IEnumerable<Call> Of(string kind) => Calls.Where(c => c.Kind == kind);

    public void OnContactStart(Contact contact) => Note("start", contact);

    public void OnContactStay(Contact contact) => Note("stay", contact);

    public void OnTriggerEnter(Collider other) =>
        Calls.Add(new Call("trigger", Time.FrameCount, other.Name, Vector3.Zero, Vector3.Zero, Array.Empty<Vector3>()));

    private void Note(string kind, Contact contact)
    {
        Calls.Add(new Call(kind, Time.FrameCount, contact.Other.Name, contact.RelativeVelocity, contact.Normal, contact.Points.ToArray()));
        OnContact?.Invoke(contact);
    }
}
