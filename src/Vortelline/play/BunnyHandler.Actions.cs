namespace Vortelline.Play;

public partial class BunnyHandler
{
    public const float BOOST = 1.5f;

    /// <summary>Frames between two poo bombs.</summary>
    public const int POO_INTERVAL = 5;

    /// <summary>Frames after the White bunny's first contact at which it starts spinning.</summary>
    public const int WHITE_SPIN_FRAME = 41;

    /// <summary>Degrees a frame about the body's own vertical axis.</summary>
    public const float WHITE_SPIN_STEP = -40f;

    /// <summary>Ends the flight at the first contact with anything that is not a bunny, and starts the hand-over.</summary>
    public void FirstTouch()
    {
        if (firstTouch || !flying) return;
        firstTouch = true;
        flying = false;
        setToHoseCounter = 0;
        if (whiteBunnyActionCounter == -1) whiteBunnyActionCounter = 0;
        RabbitSwitch(true);
    }

    /// <summary>A landed bunny that has come to rest starts dying.</summary>
    public void StartDie()
    {
        if (!live || !firstTouch || flying) return;
        live = false;
        deathCounter = 0;
    }

    /// <summary>The Brown bunny's boost; the record allows it once a flight.</summary>
    public void Faster()
    {
        RigidBody? rb = body?.GetComponent<RigidBody>();
        if (body == null || rb == null) return;
        rb.Velocity *= BOOST;
        MusicSounds.PlaySound("sspeedy_fast");
        Effects.Spawn(VLItems.bunnyTrailEffect, body.Transform.Position, Quaternion.Identity)?.Transform.SetParent(LaunchEffectHolder(body).Transform);
    }

    /// <summary>The Yellow bunny's bomb, at most one every <see cref="POO_INTERVAL"/> frames of flight.</summary>
    public void MakeShit()
    {
        if (!flying || shitCounter != 0 || body == null) return;
        Effects.Spawn(VLItems.poo, body.Transform.Position);
        shitCounter = POO_INTERVAL;
        MusicSounds.PlaySound("spilot_attack");
    }

    /// <summary>A tap on a waiting bunny brings it to the pump, when the launcher is free.</summary>
    public void TryToChangePumper()
    {
        if (!GameInit.canStroke || GameInit.pumperSwap || order < 0 || !IsWaitingInLine()) return;
        GameInit.pumperSwap = true;
        OPump.ChangePumper(order);
    }

    /// <summary>The object on the body that carries the launch effect, or the body itself.</summary>
    internal static GameObject LaunchEffectHolder(GameObject body) =>
        body.GetComponentsInChildren<LaunchEffect>().FirstOrDefault()?.GameObject ?? body;

    private void StepWhiteSpin()
    {
        if (whiteBunnyActionCounter < 0) return;
        whiteBunnyActionCounter++;
        if (whiteBunnyActionCounter == WHITE_SPIN_FRAME)
        {
            MusicSounds.PlaySound("swhite_rotate");
            foreach (string ear in new[] { "BunnyWhiteEar1", "BunnyWhiteEar2" })
            {
                Collider? collider = GameObject.FindChild(ear)?.GetComponent<Collider>();
                if (collider != null) collider.Enabled = true;
            }
        }
        if (whiteBunnyActionCounter >= WHITE_SPIN_FRAME && body != null)
            body.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, WHITE_SPIN_STEP * MathF.PI / 180f);
    }
}
