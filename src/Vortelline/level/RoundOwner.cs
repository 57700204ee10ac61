namespace Vortelline.Level;

/// <summary>On the level's root object: the round its behaviours share.</summary>
public sealed class RoundOwner : Component
{
    [NoCopy] public Round? Round { get; set; }
}
