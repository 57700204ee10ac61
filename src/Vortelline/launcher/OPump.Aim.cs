namespace Vortelline.Launcher;

public partial class OPump
{
    public const float POWER_MAX = 340f;
    public const float ANGLE_MAX = 1.57f;

    /// <summary>A shot vector this long or shorter fires nothing.</summary>
    public const float FIRE_THRESHOLD = 90f;

    /// <summary>
    /// The shot vector from the pointer: its distance from the bottom-left corner, against the screen's extent
    /// in that direction, sets the power, and its direction the angle. Going past a limit stores the overshoot
    /// in <see cref="cursorPosition"/>, so coming back changes the value at once.
    /// </summary>
    public Vector2 BunnyShotVector()
    {
        Vector3 m = mousePosition;
        float dx = m.X >= 0f ? m.X : 0.0001f;
        float dy = MathF.Max(0.0001f, m.Y);
        float ay = m.Y == 0f ? 0.0001f : m.Y;
        float t = MathF.Atan2(dx, dy) / 1.57f;
        float dist = new Vector2(dx, dy).Length();
        float w = Input.ScreenSize.X;
        float h = Input.ScreenSize.Y;
        float extent = h + (w - h) * Math.Clamp(t, 0f, 1f);
        // Only the lower end of the distance is clamped: an upper clamp would leave no overshoot to keep.
        float raw = MathF.Max(dist * 1.2f / extent, 0f) * POWER_MAX + cursorPosition.X;
        power = Sticky(raw, POWER_MAX, ref cursorPosition.X);
        angle = Sticky(MathF.Atan2(ay, dx) + cursorPosition.Y, ANGLE_MAX, ref cursorPosition.Y);

        float b = BunnyForce() * power / 80f;
        return new Vector2(b * MathF.Cos(angle) * 1.3f, b * MathF.Sin(angle) * 1.3f);
    }

    /// <summary>The launch force of the bunny in the hose.</summary>
    public float BunnyForce()
    {
        int hose = HoseIndex();
        return hose < 0 ? BunnyKinds.DEFAULT_FORCE : BunnyKinds.Force(GameInit.bunnies[hose].Mat);
    }

    // Like GetBunnyInHose, without the log line: the launcher asks every frame of a gesture.
    private static int HoseIndex() => GameInit.bunnies.FindIndex(b => b.order == 0);

    // Past either end the overshoot is kept in the correction, so moving back responds at once.
    private static float Sticky(float raw, float max, ref float correction)
    {
        if (raw < 0f)
        {
            correction -= raw;
            return 0f;
        }
        if (raw > max)
        {
            correction += max - raw;
            return max;
        }
        return raw;
    }
}
