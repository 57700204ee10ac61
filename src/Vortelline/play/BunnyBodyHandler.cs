namespace Vortelline.Play;

/// <summary>On the bunny's physical body: the launch impulse, hit voices, rest detection, taps and death.</summary>
public partial class BunnyBodyHandler : Behaviour, IContactHandler
{
    /// <summary>Velocity components below this count as resting; signed, so moving left or down counts too.</summary>
    public const float RestSpeed = 0.01f;

    /// <summary>Seconds before the bunny's voice may sound again after a hit.</summary>
    public const float VoiceCooldown = 0.5f;

    /// <summary>How far a tap's ray reaches into the scene.</summary>
    public const float TapReach = 10000f;

    public const float DeathForce = 200f;
    public const float DeathRadius = 1000f;

    /// <summary>The explosion is centred on the body itself; this lifts it instead of leaving it nowhere to go.</summary>
    public const float DeathUpward = 100f;

    /// <summary>A flying bunny's shout when it meets the ground.</summary>
    public const string GroundImpactSound = "shit_ground";

    /// <summary>Seconds until the bunny may sound again.</summary>
    public float HitSoundTimer;

    private Round? round;

    private BunnyHandler? Bunny => GameObject.Parent?.GetComponent<BunnyHandler>();

    public override void Update()
    {
        RigidBody? rb = GameObject.GetComponent<RigidBody>();
        // A body the simulation has put to sleep keeps its last velocity, but it is standing still.
        Vector3 v = rb == null || rb.IsSleeping ? Vector3.Zero : rb.Velocity;
        bool paused = (round ??= Round.InScene())?.Paused ?? false;
        if (!paused && rb != null && v.X < RestSpeed && v.Y < RestSpeed) Bunny?.StartDie();
        if (HitSoundTimer >= 0f) HitSoundTimer -= Time.DeltaTime;
        if (Input.PointerDown && IsUnderPointer()) Bunny?.TryToChangePumper();
    }

    public void OnContactStart(Contact contact)
    {
        BunnyHandler? bunny = Bunny;
        if (bunny == null) return;
        if (bunny.Flying)
        {
            string? sound = ImpactSound(contact.OtherObject);
            if (sound == null) return;
            MusicSounds.PlaySound(Scene, sound);
            HitSoundTimer = VoiceCooldown;
        }
        else if (HitSoundTimer < 0f)
        {
            MusicSounds.PlaySound(Scene, VoicePrefix(bunny.Type) + (Rand.Range(0, 6) + 1));
            HitSoundTimer = VoiceCooldown;
        }
    }

    public void OnContactStay(Contact contact)
    {
    }

    /// <summary>The death burst: thrown up, an explosion effect and its sound.</summary>
    public void Death()
    {
        Vector3 at = Transform.Position;
        GameObject.GetComponent<RigidBody>()?.ApplyExplosionImpulse(DeathForce, at, DeathRadius, DeathUpward);
        Effects.Spawn(Scene, VLItems.Current.BunnyDeathEffect, Effects.InFront(at));
        MusicSounds.PlaySound(Scene, "sexplosion");
    }

    // Paused or not: the first collider on the ray from the level camera through the pointer must be this body's.
    private bool IsUnderPointer()
    {
        Camera? camera = Scene.Find("CameraTV")?.GetComponent<Camera>() ?? Scene.MainCamera;
        if (camera == null) return false;
        Ray ray = camera.ScreenPointToRay(Input.PointerPosition);
        return Physics.Raycast(ray, TapReach, out RaycastHit hit) && hit.Collider.AttachedBody?.GameObject == GameObject;
    }

    /// <summary>The hit voice of a kind; a kind the game does not know speaks as the yellow bunny.</summary>
    public static string VoicePrefix(BunnyType type) => (BunnyKinds.ByType(type) ?? BunnyKinds.Yellow).HitVoice;

    // The block's material shouts, or the ground; a fox, a fixed block or a carrot stays silent.
    private static string? ImpactSound(GameObject other)
    {
        if (other.GetComponent<ItemColHandler>() is { } part) return BlockMaterials.ByType(part.ItemMatType)?.BunnyImpactSound;
        return other.GetComponent<GroundSurface>() != null ? GroundImpactSound : null;
    }
}
