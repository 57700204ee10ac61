namespace Vortelline.Launcher;

public partial class OPump
{
    public const float PowerMax = 340f;
    public const float AngleMax = 1.57f;

    /// <summary>A shot vector this long or shorter fires nothing.</summary>
    public const float FireThreshold = 90f;

    /// <summary>
    /// The shot vector from the pointer: its distance from the bottom-left corner, against the screen's extent
    /// in that direction, sets the power, and its direction the angle. A point sets the same power whatever the
    /// pointer did before, so a player can learn where a shot's power lies; from 1/1.2 of the extent on it is
    /// full. Turning past an end of the angle's range stores the overshoot in <see cref="AngleCorrection"/>, so
    /// turning back changes the angle at once.
    /// </summary>
    public Vector2 BunnyShotVector(Vector2 screen)
    {
        Vector3 m = Pointer;
        float dx = m.X >= 0f ? m.X : 0.0001f;
        float dy = MathF.Max(0.0001f, m.Y);
        float ay = m.Y == 0f ? 0.0001f : m.Y;
        float t = MathF.Atan2(dx, dy) / 1.57f;
        float dist = new Vector2(dx, dy).Length();
        float w = screen.X;
        float h = screen.Y;
        float extent = h + (w - h) * Math.Clamp(t, 0f, 1f);
        Power = Math.Clamp(dist * 1.2f / extent, 0f, 1f) * PowerMax;
        Angle = Sticky(MathF.Atan2(ay, dx) + AngleCorrection, AngleMax, ref AngleCorrection);

        float b = BunnyForce() * Power / 80f;
        return new Vector2(b * MathF.Cos(Angle) * 1.3f, b * MathF.Sin(Angle) * 1.3f);
    }

    /// <summary>The launch force of the bunny in the hose.</summary>
    public float BunnyForce()
    {
        OBunny? hose = HoseQuietly();
        return hose == null ? BunnyKinds.DefaultForce : BunnyKinds.Force(hose.Mat);
    }

    // Like InHose, without the log line: the launcher asks every frame of a gesture.
    private OBunny? HoseQuietly() => round.Bunnies.Find(b => b.Order == 0);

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
