namespace Vortelline.Play;

/// <summary>On the bunny's physical body: the launch impulse, hit voices and death.</summary>
public partial class BunnyBodyHandler : Behaviour
{
    public float hitSounsTimer;
}
