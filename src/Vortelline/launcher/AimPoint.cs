namespace Vortelline.Launcher;

/// <summary>
/// The aim point that the arrows, the d-pad and the left stick move, in the pointer's pixels (from the
/// bottom-left corner), so a shot aimed with them is the shot a pointer at that point makes. A key moves one
/// fine step a frame at first, so taps place the aim to the pixel, and speeds up while held; the stick moves
/// it as fast as it is pushed past its dead zone. Speeds are pixels of a 720-pixel-high screen and scale with
/// the screen, so the aim crosses any screen in the same time.
/// </summary>
public sealed class AimPoint
{
    public const float ReferenceHeight = 720f;

    /// <summary>Pixels a frame while a key is new.</summary>
    public const float FineStep = 1f;

    /// <summary>Pixels a frame of a key held long, and of the stick pushed all the way.</summary>
    public const float FastStep = 12f;

    /// <summary>Frames a key moves at the fine step before it speeds up.</summary>
    public const int FineFrames = 8;

    /// <summary>Frames from the fine step to the fast one.</summary>
    public const int RampFrames = 24;

    /// <summary>Stick deflections up to this do nothing: a stick at rest seldom reads exactly zero.</summary>
    public const float DeadZone = 0.2f;

    private int heldX;
    private int heldY;

    /// <summary>Pixels from the bottom-left corner.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Where the aim starts before any shot: about half power at about 40 degrees.</summary>
    public static Vector2 Start(Vector2 screen) => new(screen.X * 0.25f, screen.Y * 0.4f);

    /// <summary>Pixels (of the reference height) a key moves the aim on the <paramref name="frame"/>th frame it is held, from 1.</summary>
    public static float KeyStep(int frame) =>
        FineStep + (FastStep - FineStep) * Math.Clamp((frame - FineFrames) / (float)RampFrames, 0f, 1f);

    /// <summary>Pixels (of the reference height) a frame the stick moves the aim, each way.</summary>
    public static Vector2 StickStep(Vector2 stick)
    {
        float length = stick.Length();
        if (length <= DeadZone) return Vector2.Zero;
        // Measured from the dead zone's edge and squared, so a slight push moves the aim slowly.
        float push = Math.Clamp((length - DeadZone) / (1f - DeadZone), 0f, 1f);
        return stick / length * (FastStep * push * push);
    }

    /// <summary>One frame: <paramref name="keys"/> holds the aim keys (each axis −1, 0 or 1, up positive).</summary>
    public void Step(Vector2 keys, Vector2 stick, Vector2 screen)
    {
        heldX = Held(heldX, keys.X);
        heldY = Held(heldY, keys.Y);
        Vector2 move = new Vector2(MathF.Sign(heldX) * KeyStep(Math.Abs(heldX)), MathF.Sign(heldY) * KeyStep(Math.Abs(heldY))) + StickStep(stick);
        Vector2 at = Position + move * (screen.Y / ReferenceHeight);
        Position = Vector2.Clamp(at, Vector2.Zero, screen);
    }

    /// <summary>The next step of a held key is its first.</summary>
    public void ForgetHeldKeys()
    {
        heldX = 0;
        heldY = 0;
    }

    // Frames the key of one axis has been held, signed by its direction; a turn starts again from the fine step.
    private static int Held(int frames, float direction)
    {
        int sign = MathF.Sign(direction);
        if (sign == 0) return 0;
        return Math.Sign(frames) == sign ? frames + sign : sign;
    }
}
