namespace Vortelline.Platform;

/// <summary>Euler angles in degrees, applied z, then x, then y (yaw-pitch-roll in System.Numerics terms).</summary>
public static class EulerMath
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>
    /// The same turn as <see cref="Quaternion.CreateFromYawPitchRoll"/>, but exact for half turns: two half
    /// turns about y compose to the identity instead of a tilt of 1.7e-7 rad that lifts the ground out of the plane.
    /// </summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        (float sy, float cy) = HalfAngle(degrees.Y);
        (float sp, float cp) = HalfAngle(degrees.X);
        (float sr, float cr) = HalfAngle(degrees.Z);
        return new Quaternion(
            cy * sp * cr + sy * cp * sr,
            sy * cp * cr - cy * sp * sr,
            cy * cp * sr - sy * sp * cr,
            cy * cp * cr + sy * sp * sr);
    }

    /// <summary>Angles in [0, 360), as the game reads them back.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation matrix entries of R = Ry * Rx * Rz, read off the quaternion.
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        sinX = Math.Clamp(sinX, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) < 0.9999f)
        {
            y = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        else
        {
            // Gimbal lock: fold the turn about z into y.
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0f;
        }
        return new Vector3(Wrap(x * Rad2Deg), Wrap(y * Rad2Deg), Wrap(z * Rad2Deg));
    }

    /// <summary>The turn about the depth axis of a rotation that stays in the play plane, in degrees.</summary>
    public static float PlaneAngle(Quaternion q) => ToEuler(q).Z;

    /// <summary>Sine and cosine of half the angle; exact when the angle is a whole number of half turns.</summary>
    private static (float sin, float cos) HalfAngle(float degrees)
    {
        float halfTurns = degrees / 180f;
        if (halfTurns == MathF.Round(halfTurns) && MathF.Abs(halfTurns) < 1e6f)
        {
            return ((int)(((long)halfTurns % 4 + 4) % 4)) switch
            {
                0 => (0f, 1f),
                1 => (1f, 0f),
                2 => (0f, -1f),
                _ => (-1f, 0f),
            };
        }
        return MathF.SinCos(degrees * Deg2Rad * 0.5f);
    }

    private static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped < 0f) wrapped += 360f;
        return wrapped >= 360f ? 0f : wrapped;
    }
}
