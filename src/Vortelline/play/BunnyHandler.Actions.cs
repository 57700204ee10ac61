namespace Vortelline.Play;

public partial class BunnyHandler
{
    public const float Boost = 1.5f;

    /// <summary>Frames between two poo bombs.</summary>
    public const int PooInterval = 5;

    /// <summary>Frames after the White bunny's first contact at which it starts spinning.</summary>
    public const int WhiteSpinFrame = 41;

    /// <summary>Degrees a frame about the body's own vertical axis.</summary>
    public const float WhiteSpinStep = -40f;

    // The white bunny's ear colliders, anywhere in the bunny; they stay off until the spin.
    private static readonly string[] earColliders = { "BunnyWhiteEar1", "BunnyWhiteEar2" };

    /// <summary>Ends the flight at the first contact with anything that is not a bunny, and starts the hand-over.</summary>
    public void FirstTouch()
    {
        if (FirstTouched || !Flying) return;
        FirstTouched = true;
        Flying = false;
        HandOverCounter = 0;
        if (WhiteSpinCounter == -1) WhiteSpinCounter = 0;
        RabbitSwitch(true);
    }

    /// <summary>A landed bunny that has come to rest starts dying.</summary>
    public void StartDie()
    {
        if (!Live || !FirstTouched || Flying) return;
        Live = false;
        DeathCounter = 0;
    }

    /// <summary>The Brown bunny's boost; the record allows it once a flight.</summary>
    public void Faster()
    {
        RigidBody? rb = Body?.GetComponent<RigidBody>();
        if (Body == null || rb == null) return;
        rb.Velocity *= Boost;
        MusicSounds.PlaySound(Scene, "sspeedy_fast");
        Effects.Spawn(Scene, VLItems.Current.BunnyTrailEffect, Body.Transform.Position, Quaternion.Identity)?.Transform.SetParent(LaunchEffectHolder(Body).Transform);
    }

    /// <summary>The Yellow bunny's bomb, at most one every <see cref="PooInterval"/> frames of flight.</summary>
    public void DropPoo()
    {
        if (!Flying || PooCooldown != 0 || Body == null) return;
        Effects.Spawn(Scene, VLItems.Current.Poo, Body.Transform.Position);
        PooCooldown = PooInterval;
        MusicSounds.PlaySound(Scene, "spilot_attack");
    }

    /// <summary>A tap on a waiting bunny brings it to the pump, when the launcher is free.</summary>
    public void TryToChangePumper()
    {
        Round? round = RoundOf();
        if (round == null || !round.CanStroke || round.ExchangeUnderWay || Order < 0 || !IsWaitingInLine(round)) return;
        round.ExchangeUnderWay = true;
        OPump.ChangePumper(round, Order);
    }

    /// <summary>The object on the body that carries the launch effect, or the body itself.</summary>
    internal static GameObject LaunchEffectHolder(GameObject body) =>
        body.GetComponentsInChildren<LaunchEffect>().FirstOrDefault()?.GameObject ?? body;

    private void StepWhiteSpin()
    {
        if (WhiteSpinCounter < 0) return;
        WhiteSpinCounter++;
        if (WhiteSpinCounter == WhiteSpinFrame)
        {
            MusicSounds.PlaySound(Scene, "swhite_rotate");
            foreach (Collider collider in GameObject.GetComponentsInChildren<Collider>())
            {
                if (Array.IndexOf(earColliders, collider.GameObject.Name) >= 0) collider.Enabled = true;
            }
        }
        if (WhiteSpinCounter >= WhiteSpinFrame && Body != null)
            Body.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, WhiteSpinStep * MathF.PI / 180f);
    }
}
