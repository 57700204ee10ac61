namespace Vortelline.Play;

/// <summary>On the bunny's physical body: the launch impulse, hit voices and death.</summary>
public class BunnyBodyHandler : Behaviour
{
    public float hitSounsTimer;
}
