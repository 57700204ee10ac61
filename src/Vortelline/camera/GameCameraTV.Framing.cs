namespace Vortelline.Cameras;

public partial class GameCameraTV
{
    public const float MOTION_THRESHOLD = 0.075f;
    public const float AREA_MARGIN = 10f;
    public const float BUNNY_MAX_Y = 18f;
    public const float FIRST_SHOT_REACH = 5f;

    /// <summary>How much a body pulls the camera: its squared speed times its mass, nothing when it is slow.</summary>
    public static float Weight(Vector3 velocity, float mass)
    {
        float s = velocity.X * velocity.X + velocity.Y * velocity.Y;
        return s < MOTION_THRESHOLD ? 0f : s * mass;
    }

    /// <summary>Recomputes the point of interest from the moving items, bunnies and poo bombs near the level.</summary>
    public void Vaha()
    {
        BodZaujmu b = bodZaujmu;
        b.Clear();
        float left = predHodom.min_x - AREA_MARGIN;
        float right = predHodom.max_x + AREA_MARGIN;

        foreach ((Vector3 p, float w) in Bodies(left, right, strictBunnies: true, endHold: true))
        {
            b.cx += p.X * w;
            b.cy += p.Y * w;
            b.celkovavaha += w;
        }
        if (!(b.celkovavaha > 0f)) return;
        b.cx /= b.celkovavaha;
        b.cy /= b.celkovavaha;

        foreach ((Vector3 p, float w) in Bodies(left, right, strictBunnies: false, endHold: false))
        {
            if (p.X >= b.cx)
            {
                b.lcx += p.X * w;
                b.lcy += p.Y * w;
                b.lcelkovavaha += w;
            }
            if (p.X <= b.cx)
            {
                b.pcx += p.X * w;
                b.pcy += p.Y * w;
                b.pcelkovavaha += w;
            }
        }
        (b.lcx, b.lcy) = b.lcelkovavaha > 0f ? (b.lcx / b.lcelkovavaha, b.lcy / b.lcelkovavaha) : (b.cx, b.cy);
        (b.pcx, b.pcy) = b.pcelkovavaha > 0f ? (b.pcx / b.pcelkovavaha, b.pcy / b.pcelkovavaha) : (b.cx, b.cy);
        b.d = MathF.Sqrt((b.lcx - b.pcx) * (b.lcx - b.pcx) + (b.lcy - b.pcy) * (b.lcy - b.pcy));
    }

    /// <summary>Frames the bunny in the hose, the queue and the structure; only while a bunny is in the hose.</summary>
    public void PredHodom()
    {
        int hose = HoseIndex();
        GameObject? hoseObject = hose >= 0 ? GameInit.bunnies[hose].GO : null;
        if (hoseObject == null) return;
        Vector3 start = hoseObject.Transform.Position;
        float l = start.X, r = start.X, bottom = start.Y, top = start.Y;
        foreach (OBunny bunny in GameInit.bunnies)
        {
            if (bunny.Position.X < l && bunny.GO != null) l = bunny.GO.Transform.Position.X;
        }
        foreach (OItem item in GameInit.items)
        {
            if (item.Mat == ItemPlacement.CarrotMat || item.GO == null) continue;
            Vector3 p = item.GO.Transform.Position;
            // Once the first shot is prepared, debris blown far right no longer widens the view.
            if (p.X > r && (firstbunny || p.X < predHodom.fmax_x)) r = p.X;
            if (p.Y > top) top = p.Y;
            if (p.Y < bottom) bottom = p.Y;
        }
        predHodom.min_x = l;
        predHodom.max_x = r;
        if (firstbunny) predHodom.fmax_x = predHodom.max_x + FIRST_SHOT_REACH;
        predHodom.d = MathF.Max(r - l, top - bottom);
        predHodom.x = (l + r) / 2f;
        predHodom.y = (bottom + top) / 2f;
    }

    // Every body that can count, with its weight; bunnies outside the area end the hold after the action.
    private IEnumerable<(Vector3 position, float weight)> Bodies(float left, float right, bool strictBunnies, bool endHold)
    {
        foreach (OItem item in GameInit.items)
        {
            if (item.Mat == ItemPlacement.CarrotMat || item.Sstatic || item.GO == null || !item.GO.ActiveInHierarchy) continue;
            RigidBody? body = item.Body;
            if (body == null) continue;
            Vector3 p = body.Position;
            if (p.X >= left && p.X <= right) yield return (p, Weight(body.Velocity, body.Mass));
        }
        foreach (OBunny bunny in GameInit.bunnies)
        {
            if (bunny.GO == null || !bunny.GO.ActiveInHierarchy) continue;
            RigidBody? body = bunny.Handler?.body?.GetComponent<RigidBody>();
            if (body == null) continue;
            Vector3 p = body.Position;
            bool inside = strictBunnies
                ? p.X > left && p.X < right && p.Y > 0f && p.Y < BUNNY_MAX_Y
                : p.X >= left && p.X <= right && p.Y >= 0f && p.Y <= BUNNY_MAX_Y;
            if (inside) yield return (p, Weight(body.Velocity, body.Mass));
            else if (endHold) timerPoHode = 0;
        }
        foreach (GameObject poo in PooHandler.poos)
        {
            if (poo.IsDestroyed || !poo.ActiveInHierarchy) continue;
            RigidBody? body = poo.GetComponent<RigidBody>();
            Vector3 p = poo.Transform.Position;
            if (body != null && p.X >= left && p.X <= right) yield return (p, Weight(body.Velocity, body.Mass));
        }
    }
}
