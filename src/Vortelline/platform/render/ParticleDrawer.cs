/*
 * Turns a system's particles into lit quads inside one QuadEmitter batch, in list order and under
 * a single texture, with size and colour asked of the system per particle.
 */
namespace Vortelline.Platform;

/// <summary>Draws the particles of a <see cref="ParticleSystem"/> as camera-facing pictures.</summary>
internal static class ParticleDrawer
{
    public static void Draw(ParticleSystem system, Camera camera, float light)
    {
        IReadOnlyList<Particle> particles = system.Particles;
        if (particles.Count == 0) return;
        uint texture = system.texture != null ? TextureCache.Id(system.texture) : TextureCache.SoftDot();
        Matrix4x4 local = system.worldSpace ? Matrix4x4.Identity : system.Transform.LocalToWorld;
        Vector3 right = camera.Right;
        Vector3 up = camera.Up;
        // An upper bound: particles skipped below for having no size emit no vertices.
        QuadEmitter.Begin(texture, particles.Count * 4);
        foreach (Particle p in particles)
        {
            float half = system.SizeOf(p) / 2f;
            if (half <= 0f) continue;
            float angle = p.Rotation * MathF.PI / 180f;
            (float sin, float cos) = MathF.SinCos(angle);
            // Rolls the camera's axes by the particle's angle: at 90 degrees r points along up and
            // u along minus right.
            Vector3 r = (right * cos + up * sin) * half;
            Vector3 u = (up * cos - right * sin) * half;
            // Only the centre goes through the matrix, so the object's scale spreads local
            // particles without enlarging them.
            Vector3 centre = Vector3.Transform(p.Position, local);
            Color c = QuadEmitter.Lit(system.ColorOf(p), light);
            QuadEmitter.Vertex(centre - r - u, new Vector2(0f, 1f), c);
            QuadEmitter.Vertex(centre + r - u, new Vector2(1f, 1f), c);
            QuadEmitter.Vertex(centre + r + u, new Vector2(1f, 0f), c);
            QuadEmitter.Vertex(centre - r + u, new Vector2(0f, 0f), c);
        }
        QuadEmitter.End();
    }
}
