using Jitter2.LinearMath;

namespace Vortelline.Platform;

/// <summary>
/// Keeps contact normals in the play plane. Jitter only guards a contact direction's effective mass against
/// exactly zero; a normal tilted a hair out of the plane leaves a friction tangent a hair off the depth axis,
/// whose mass under the plane lock overflows to infinity and turns the whole island NaN. A normal lying in the
/// plane makes that tangent exactly the depth axis, which Jitter skips.
/// </summary>
internal static class PlaneContacts
{
    /// <summary>A normal whose in-plane part is shorter than this (about 0.06 degrees) is one a plane-locked body cannot push along.</summary>
    public const float MinInPlane = 1e-3f;

    /// <summary>Lays the normal into the plane; false when hardly anything of it is left there, and the contact is dropped.</summary>
    public static bool Flatten(ref JVector normal, ref float penetration)
    {
        float length = MathF.Sqrt(normal.X * normal.X + normal.Y * normal.Y);
        if (!(length >= MinInPlane)) return false;
        normal = new JVector(normal.X / length, normal.Y / length, 0f);
        // The depth along the laid-down normal is the in-plane share of the depth along the old one.
        penetration *= length;
        return true;
    }
}
