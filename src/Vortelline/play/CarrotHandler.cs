namespace Vortelline.Play;

/// <summary>A carrot: it spins, and anything that touches it collects it.</summary>
public class CarrotHandler : Behaviour, ITriggerHandler
{
    /// <summary>Degrees a frame about each of its own axes.</summary>
    public const float Spin = 4.6f;

    private static readonly Quaternion spinStep = EulerMath.FromEuler(new Vector3(Spin, Spin, Spin));

    public bool Live = true;

    private Round? round;
    private OItem? record;

    /// <summary>The carrot's record, handed over at placement: collecting it is a fact there.</summary>
    public void SetRecord(OItem carrot) => record = carrot;

    public override void Update()
    {
        if (!((round ??= Round.InScene())?.Paused ?? false)) Transform.LocalRotation *= spinStep;
    }

    public void OnTriggerEnter(Collider other)
    {
        // Fixed scenery overlapping the volume is not a body touching it.
        if (!Live || other.AttachedBody == null) return;
        Live = false;
        PlaySound();
        Vector3 p = Transform.Position;
        Effects.Spawn(Scene, VLItems.Current.CarrotEffect, Effects.InFront(p));
        record?.Collect();
        GameObject.Parent?.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>The first, second and third carrot of a level each have their own sound.</summary>
    public void PlaySound()
    {
        int collected = (round ??= Round.InScene())?.CarrotsCollected ?? 0;
        if (collected < 3) MusicSounds.PlaySound(Scene, "sbonus_" + (collected + 1));
    }
}
