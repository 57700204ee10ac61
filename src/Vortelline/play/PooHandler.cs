namespace Vortelline.Play;

/// <summary>A poo bomb dropped by the yellow bunny.</summary>
public class PooHandler : Behaviour
{
    /// <summary>Every poo bomb that exists; the level start replaces the list.</summary>
    public static List<GameObject> poos = new();
}
