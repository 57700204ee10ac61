/*
 * Turns a renderer's kind, size, tiling and colour into quads in world space. Draw fetches the
 * matrix and texture id once and hands them to the builder for the kind. Each builder opens a
 * batch with QuadEmitter.Begin, sends corners in groups of four and closes it with End, so a
 * triangle has to repeat a corner. Faces of solids pass their normal through WorldNormal and then
 * Shaded, while the flat quad takes only the light. Nothing is kept between calls.
 */
namespace Vortelline.Platform;

/// <summary>
/// Builds the faces of a <see cref="MeshRenderer"/> in world space. Solids get a flat shade per face from
/// its world normal, brightest facing the camera, so blocks read as blocks without a lighting model.
/// </summary>
internal static class MeshDrawer
{
    private const int ROUND_SEGMENTS = 32;

    public static void Draw(MeshRenderer r, float light)
    {
        Matrix4x4 m = r.Transform.LocalToWorld;
        uint texture = TextureCache.Id(r.texture);
        switch (r.mesh)
        {
            case MeshKind.Box: DrawBox(r, m, texture, light); break;
            case MeshKind.Cylinder: DrawCylinder(r, m, texture, light); break;
            case MeshKind.Prism: DrawPrism(r, m, texture, light); break;
            case MeshKind.Quad: DrawQuad(r, m, texture, light); break;
        }
    }

    private static void DrawBox(MeshRenderer r, Matrix4x4 m, uint texture, float light)
    {
        Vector3 h = r.size / 2f;
        // Six faces of four corners. Opposite faces reuse the same axes, so seen from outside they
        // wind in opposite directions; culling by winding would drop some of them.
        QuadEmitter.Begin(texture, 24);
        BoxFace(r, m, light, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        BoxFace(r, m, light, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        BoxFace(r, m, light, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        BoxFace(r, m, light, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        BoxFace(r, m, light, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        BoxFace(r, m, light, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        QuadEmitter.End();
    }

    // The texture runs along the face's two axes; on the front and back that is planar x, y.
    private static void BoxFace(MeshRenderer r, Matrix4x4 m, float light, Vector3 normal, Vector3 uAxis, Vector3 vAxis, Vector3 half)
    {
        // The dot product picks the half extent along the normal's axis: with half (1, 2, 3) and
        // normal -x it is 1, so the centre is (-1, 0, 0). Abs keeps that distance positive,
        // leaving the sign to the normal.
        Vector3 centre = normal * Vector3.Dot(half, Vector3.Abs(normal));
        Vector3 du = uAxis * Vector3.Dot(half, uAxis);
        Vector3 dv = vAxis * Vector3.Dot(half, vAxis);
        Color c = Shaded(r.color, WorldNormal(normal, m), light);
        Vector2 t = r.tiling;
        // Lower corners get the full v and upper ones 0, because v runs downwards in the texture.
        QuadEmitter.Vertex(Vector3.Transform(centre - du - dv, m), new Vector2(0f, t.Y), c);
        QuadEmitter.Vertex(Vector3.Transform(centre + du - dv, m), new Vector2(t.X, t.Y), c);
        QuadEmitter.Vertex(Vector3.Transform(centre + du + dv, m), new Vector2(t.X, 0f), c);
        QuadEmitter.Vertex(Vector3.Transform(centre - du + dv, m), new Vector2(0f, 0f), c);
    }

    private static void DrawCylinder(MeshRenderer r, Matrix4x4 m, uint texture, float light)
    {
        float radius = r.size.X / 2f;
        float halfDepth = r.size.Z / 2f;
        Vector2 t = r.tiling;
        // Two caps and one side, each with a quad per segment: 3 * 4 corners * 32 segments = 384.
        QuadEmitter.Begin(texture, ROUND_SEGMENTS * 12);
        foreach (float z in new[] { -halfDepth, halfDepth })
        {
            Color cap = Shaded(r.color, WorldNormal(new Vector3(0f, 0f, MathF.Sign(z)), m), light);
            for (int i = 0; i < ROUND_SEGMENTS; i++)
            {
                Vector2 a = Rim(i, radius);
                Vector2 b = Rim(i + 1, radius);
                CapVertex(Vector2.Zero, z, radius, t, m, cap);
                CapVertex(a, z, radius, t, m, cap);
                CapVertex(b, z, radius, t, m, cap);
                // The repeated corner folds the quad into a triangle from the centre to the rim.
                CapVertex(b, z, radius, t, m, cap);
            }
        }
        for (int i = 0; i < ROUND_SEGMENTS; i++)
        {
            Vector2 a = Rim(i, radius);
            Vector2 b = Rim(i + 1, radius);
            // The side is shaded per rim point rather than per face; adjoining segments compute
            // the same colour at their shared edge, so no facets show.
            Color ca = Shaded(r.color, WorldNormal(new Vector3(Rim(i, 1f), 0f), m), light);
            Color cb = Shaded(r.color, WorldNormal(new Vector3(Rim(i + 1, 1f), 0f), m), light);
            float ua = (float)i / ROUND_SEGMENTS * t.X;
            // Dividing i + 1 without wrapping lets the last segment end at the full tiling instead
            // of running back to 0.
            float ub = (float)(i + 1) / ROUND_SEGMENTS * t.X;
            QuadEmitter.Vertex(Vector3.Transform(new Vector3(a, -halfDepth), m), new Vector2(ua, 0f), ca);
            QuadEmitter.Vertex(Vector3.Transform(new Vector3(b, -halfDepth), m), new Vector2(ub, 0f), cb);
            QuadEmitter.Vertex(Vector3.Transform(new Vector3(b, halfDepth), m), new Vector2(ub, t.Y), cb);
            QuadEmitter.Vertex(Vector3.Transform(new Vector3(a, halfDepth), m), new Vector2(ua, t.Y), ca);
        }
        QuadEmitter.End();
    }

    /// <summary>
    /// Point i of the circle, starting at +x and turning towards +y: i = 8 is a quarter turn, (0,
    /// radius). A radius of 1 yields the outward normal.
    /// </summary>
    private static Vector2 Rim(int i, float radius)
    {
        float angle = i * 2f * MathF.PI / ROUND_SEGMENTS;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    private static void CapVertex(Vector2 p, float z, float radius, Vector2 tiling, Matrix4x4 m, Color c)
    {
        // Maps the circle's bounding square onto the texture with y flipped: at radius 0.5 and
        // tiling 1, the point (0.5, 0) gets (1, 0.5) and the centre (0.5, 0.5).
        var uv = new Vector2((p.X / (2f * radius) + 0.5f) * tiling.X, (0.5f - p.Y / (2f * radius)) * tiling.Y);
        QuadEmitter.Vertex(Vector3.Transform(new Vector3(p, z), m), uv, c);
    }

    private static void DrawPrism(MeshRenderer r, Matrix4x4 m, uint texture, float light)
    {
        Vector2[] p = r.points ?? Array.Empty<Vector2>();
        // Fewer than three points enclose nothing; leaving here comes before Begin, so no batch is
        // left open.
        if (p.Length < 3) return;
        float halfDepth = r.size.Z / 2f;
        Vector2 min = p[0], max = p[0];
        float area = 0f;
        for (int i = 0; i < p.Length; i++)
        {
            min = Vector2.Min(min, p[i]);
            max = Vector2.Max(max, p[i]);
            Vector2 next = p[(i + 1) % p.Length];
            // Sums twice the signed area, positive for a counter-clockwise outline: the unit
            // square from (0, 0) through (1, 0) gives 2.
            area += p[i].X * next.Y - next.X * p[i].Y;
        }
        // The floor keeps Planar from dividing by zero when all points share an x or a y.
        Vector2 extent = Vector2.Max(max - min, new Vector2(1e-6f));
        Vector2 t = r.tiling;
        Vector2 Planar(Vector2 q) => new((q.X - min.X) / extent.X * t.X, (max.Y - q.Y) / extent.Y * t.Y);

        // An upper bound: the caps need 8 * (n - 2) corners and the sides at most 4 * n, so five
        // points use up to 44 of 60.
        QuadEmitter.Begin(texture, p.Length * 12);
        foreach (float z in new[] { -halfDepth, halfDepth })
        {
            Color cap = Shaded(r.color, WorldNormal(new Vector3(0f, 0f, MathF.Sign(z)), m), light);
            // A fan around the first point, n - 2 triangles per cap; a square gives 0-1-2 and
            // 0-2-3. It covers the outline correctly only if that is convex.
            for (int i = 1; i + 1 < p.Length; i++)
            {
                QuadEmitter.Vertex(Vector3.Transform(new Vector3(p[0], z), m), Planar(p[0]), cap);
                QuadEmitter.Vertex(Vector3.Transform(new Vector3(p[i], z), m), Planar(p[i]), cap);
                QuadEmitter.Vertex(Vector3.Transform(new Vector3(p[i + 1], z), m), Planar(p[i + 1]), cap);
                QuadEmitter.Vertex(Vector3.Transform(new Vector3(p[i + 1], z), m), Planar(p[i + 1]), cap);
            }
        }
        // Lets either winding work: (edge.Y, -edge.X) points out of a counter-clockwise outline,
        // as the bottom edge (1, 0) gives (0, -1), and must be turned round for a clockwise one.
        float outward = area >= 0f ? 1f : -1f;
        for (int i = 0; i < p.Length; i++)
        {
            Vector2 a = p[i];
            Vector2 b = p[(i + 1) % p.Length];
            Vector2 edge = b - a;
            // Repeated points, such as a last one equal to the first, have no direction to
            // normalise and no side to draw.
            if (edge.LengthSquared() < 1e-12f) continue;
            Vector2 n = Vector2.Normalize(new Vector2(edge.Y, -edge.X)) * outward;
            Color c = Shaded(r.color, WorldNormal(new Vector3(n, 0f), m), light);
            QuadEmitter.Vertex(Vector3.Transform(new Vector3(a, -halfDepth), m), new Vector2(0f, 0f), c);
            QuadEmitter.Vertex(Vector3.Transform(new Vector3(b, -halfDepth), m), new Vector2(t.X, 0f), c);
            QuadEmitter.Vertex(Vector3.Transform(new Vector3(b, halfDepth), m), new Vector2(t.X, t.Y), c);
            QuadEmitter.Vertex(Vector3.Transform(new Vector3(a, halfDepth), m), new Vector2(0f, t.Y), c);
        }
        QuadEmitter.End();
    }

    private static void DrawQuad(MeshRenderer r, Matrix4x4 m, uint texture, float light)
    {
        float hx = r.size.X / 2f, hy = r.size.Y / 2f;
        // No normal is involved, so a picture keeps its brightness however the object is turned.
        Color c = QuadEmitter.Lit(r.color, light);
        Vector2 t = r.tiling;
        QuadEmitter.Begin(texture, 4);
        QuadEmitter.Vertex(Vector3.Transform(new Vector3(-hx, -hy, 0f), m), new Vector2(0f, t.Y), c);
        QuadEmitter.Vertex(Vector3.Transform(new Vector3(hx, -hy, 0f), m), new Vector2(t.X, t.Y), c);
        QuadEmitter.Vertex(Vector3.Transform(new Vector3(hx, hy, 0f), m), new Vector2(t.X, 0f), c);
        QuadEmitter.Vertex(Vector3.Transform(new Vector3(-hx, hy, 0f), m), new Vector2(0f, 0f), c);
        QuadEmitter.End();
    }

    /// <summary>
    /// Normalises away the object's scale, since Shaded expects unit length. If the scale flattens
    /// the normal to nothing, the local one is returned unrotated rather than NaN.
    /// </summary>
    private static Vector3 WorldNormal(Vector3 local, Matrix4x4 m)
    {
        Vector3 n = Vector3.TransformNormal(local, m);
        return n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : local;
    }

    // Full brightness facing the camera (-z); sides darker, tops a little lighter than bottoms.
    private static Color Shaded(Color color, Vector3 normal, float light)
    {
        // At light 1 the front gets 1, a top 0.72, a side or the back 0.6 and a bottom 0.48. The
        // clamp holds tilted faces that would pass 1.
        float shade = Math.Clamp(0.6f + 0.4f * MathF.Max(0f, -normal.Z) + 0.12f * normal.Y, 0f, 1f);
        return QuadEmitter.Lit(color, shade * light);
    }
}
