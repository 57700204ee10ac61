namespace Vortelline.Play;

/// <summary>Marks the collider a round stands on, so contacts know the ground by what it is rather than by its name.</summary>
public class GroundSurface : Behaviour
{
}
