namespace Vortelline.Play;

/// <summary>A bunny that only flies and hits.</summary>
public sealed class NoAbility : BunnyAbility
{
}
