namespace Vortelline.Cameras;

public partial class GameCameraTV
{
    public const float MotionThreshold = 0.075f;
    public const float AreaMargin = 10f;
    public const float BunnyMaxY = 18f;
    public const float FirstShotReach = 5f;

    private readonly List<(Vector3 position, float weight)> weighed = new();

    /// <summary>How much a body pulls the camera: its squared speed times its mass, nothing when it is slow.</summary>
    public static float Weight(Vector3 velocity, float mass)
    {
        float s = velocity.X * velocity.X + velocity.Y * velocity.Y;
        return s < MotionThreshold ? 0f : s * mass;
    }

    /// <summary>Recomputes the point of interest from the moving items, bunnies and poo bombs near the level.</summary>
    public void WeighMotion(Round round)
    {
        PointOfInterest b = round.PointOfInterest;
        b.Clear();
        float left = BeforeShot.MinX - AreaMargin;
        float right = BeforeShot.MaxX + AreaMargin;

        foreach ((Vector3 p, float w) in Bodies(round, left, right, strictBunnies: true, endHold: true))
        {
            b.X += p.X * w;
            b.Y += p.Y * w;
            b.TotalWeight += w;
        }
        if (!(b.TotalWeight > 0f)) return;
        b.X /= b.TotalWeight;
        b.Y /= b.TotalWeight;

        foreach ((Vector3 p, float w) in Bodies(round, left, right, strictBunnies: false, endHold: false))
        {
            if (p.X >= b.X)
            {
                b.RightX += p.X * w;
                b.RightY += p.Y * w;
                b.RightWeight += w;
            }
            if (p.X <= b.X)
            {
                b.LeftX += p.X * w;
                b.LeftY += p.Y * w;
                b.LeftWeight += w;
            }
        }
        (b.RightX, b.RightY) = b.RightWeight > 0f ? (b.RightX / b.RightWeight, b.RightY / b.RightWeight) : (b.X, b.Y);
        (b.LeftX, b.LeftY) = b.LeftWeight > 0f ? (b.LeftX / b.LeftWeight, b.LeftY / b.LeftWeight) : (b.X, b.Y);
        b.Spread = MathF.Sqrt((b.RightX - b.LeftX) * (b.RightX - b.LeftX) + (b.RightY - b.LeftY) * (b.RightY - b.LeftY));
    }

    /// <summary>Frames the bunny in the hose, the queue and the structure; only while a bunny is in the hose.</summary>
    public void FrameBeforeShot(Round round)
    {
        GameObject? hoseObject = InHose(round)?.GO;
        if (hoseObject == null) return;
        Vector3 start = hoseObject.Transform.Position;
        float l = start.X, r = start.X, bottom = start.Y, top = start.Y;
        foreach (OBunny bunny in round.Bunnies)
        {
            if (bunny.Position.X < l && bunny.GO != null) l = bunny.GO.Transform.Position.X;
        }
        foreach (OItem item in round.Items)
        {
            if (item.Mat == LevelMaterial.Carrot || item.GO == null) continue;
            Vector3 p = item.GO.Transform.Position;
            // Once the first shot is prepared, debris blown far right no longer widens the view.
            if (p.X > r && (FirstBunny || p.X < BeforeShot.FirstShotMaxX)) r = p.X;
            if (p.Y > top) top = p.Y;
            if (p.Y < bottom) bottom = p.Y;
        }
        BeforeShot.MinX = l;
        BeforeShot.MaxX = r;
        if (FirstBunny) BeforeShot.FirstShotMaxX = BeforeShot.MaxX + FirstShotReach;
        BeforeShot.Size = MathF.Max(r - l, top - bottom);
        BeforeShot.X = (l + r) / 2f;
        BeforeShot.Y = (bottom + top) / 2f;
    }

    // Every body that can count, with its weight; bunnies outside the area end the hold after the action. A
    // sleeping item weighs nothing and is left out. Filled anew on each call, so a frame allocates nothing here.
    private List<(Vector3 position, float weight)> Bodies(Round round, float left, float right, bool strictBunnies, bool endHold)
    {
        List<(Vector3 position, float weight)> found = weighed;
        found.Clear();
        foreach (OItem item in round.Items)
        {
            if (item.Mat == LevelMaterial.Carrot || item.IsStatic || item.GO == null) continue;
            RigidBody? body = item.Body;
            if (body == null || body.RestsUnchanged || body.IsSleeping || !item.GO.ActiveInHierarchy) continue;
            Vector3 p = body.Position;
            if (p.X >= left && p.X <= right) found.Add((p, Weight(body.Velocity, body.Mass)));
        }
        foreach (OBunny bunny in round.Bunnies)
        {
            if (bunny.GO == null || !bunny.GO.ActiveInHierarchy) continue;
            RigidBody? body = bunny.Handler?.Body?.GetComponent<RigidBody>();
            if (body == null) continue;
            Vector3 p = body.Position;
            bool inside = strictBunnies
                ? p.X > left && p.X < right && p.Y > 0f && p.Y < BunnyMaxY
                : p.X >= left && p.X <= right && p.Y >= 0f && p.Y <= BunnyMaxY;
            if (inside) found.Add((p, Weight(body.Velocity, body.Mass)));
            else if (endHold) AfterShotHold = 0;
        }
        foreach (GameObject poo in round.Poos)
        {
            if (poo.IsDestroyed || !poo.ActiveInHierarchy) continue;
            RigidBody? body = poo.GetComponent<RigidBody>();
            Vector3 p = poo.Transform.Position;
            if (body != null && p.X >= left && p.X <= right) found.Add((p, Weight(body.Velocity, body.Mass)));
        }
        return found;
    }
}
