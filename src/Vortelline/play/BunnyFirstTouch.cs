namespace Vortelline.Play;

/// <summary>On the bunny's physical body: the first contact that ends the flight.</summary>
public class BunnyFirstTouch : Behaviour
{
}
