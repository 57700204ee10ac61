namespace Vortelline.Play;

/// <summary>A carrot: it spins, and anything that touches it collects it.</summary>
public class CarrotHandler : Behaviour, ITriggerHandler
{
    /// <summary>Degrees a frame about each of its own axes.</summary>
    public const float SPIN = 4.6f;

    private static readonly Quaternion spinStep = EulerMath.FromEuler(new Vector3(SPIN, SPIN, SPIN));

    public bool live = true;

    public override void Update()
    {
        if (!GameInit.pause) Transform.LocalRotation *= spinStep;
    }

    public void OnTriggerEnter(Collider other)
    {
        // Fixed scenery overlapping the volume is not a body touching it.
        if (!live || other.AttachedBody == null) return;
        live = false;
        PlaySound();
        Vector3 p = Transform.Position;
        Effects.Spawn(VLItems.carrotEffect, Effects.InFront(p));
        GameObject.Parent?.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>The first, second and third carrot of a level each have their own sound.</summary>
    public void PlaySound()
    {
        int collected = GameInit.items.Count(i => i.Mat == ItemPlacement.CarrotMat && i.GO != null && !i.GO.ActiveSelf);
        if (collected < 3) MusicSounds.PlaySound("sbonus_" + (collected + 1));
    }
}
