namespace Vortelline.Platform;

/// <summary>
/// A perspective camera. It looks along its object's forward axis (+z unrotated) with +x to the right and
/// +y up on screen; the aspect ratio is the screen's. The conversions are plain math, so they work headless.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical, in degrees, on screens at least as wide as <see cref="narrowestAspect"/>.</summary>
    public float fieldOfView = 40f;

    /// <summary>
    /// On a screen narrower than this width-to-height ratio the vertical view widens so the view keeps this
    /// ratio's width, rather than losing its sides; 0 keeps the vertical view at any shape.
    /// </summary>
    public float narrowestAspect;

    public float nearClip = 0.3f;

    public float farClip = 1000f;

    public Color backgroundColor = new(0.53f, 0.75f, 0.92f);

    private Vector2 Screen => GameObject.Engine.Input.ScreenSize;

    public float Aspect => Screen.Y > 0f ? Screen.X / Screen.Y : 1f;

    /// <summary>The vertical field of view on this screen, in degrees.</summary>
    public float VerticalFieldOfView => 360f / MathF.PI * MathF.Atan(HalfTan);

    public Vector3 Position => Transform.Position;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Transform.Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Transform.Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Transform.Rotation);

    /// <summary>x and y from 0 to 1 starting at the bottom-left corner; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        Vector3 d = world - Position;
        float depth = Vector3.Dot(d, Forward);
        // A point in the camera's own plane has no projection; keep it finite and far off screen.
        float safeDepth = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        float halfHeight = HalfTan * safeDepth;
        return new Vector3(
            0.5f + 0.5f * Vector3.Dot(d, Right) / (halfHeight * Aspect),
            0.5f + 0.5f * Vector3.Dot(d, Up) / halfHeight,
            depth);
    }

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float halfHeight = HalfTan * viewport.Z;
        return Position
            + Right * ((viewport.X - 0.5f) * 2f * halfHeight * Aspect)
            + Up * ((viewport.Y - 0.5f) * 2f * halfHeight)
            + Forward * viewport.Z;
    }

    /// <summary>Pixels from the bottom-left corner, z the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        Vector3 v = WorldToViewport(world);
        return new Vector3(v.X * Screen.X, v.Y * Screen.Y, v.Z);
    }

    /// <summary>The world point under a screen point (pixels from the bottom-left), z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Screen.X, screen.Y / Screen.Y, screen.Z));

    public Ray ScreenPointToRay(Vector2 pixelsFromBottomLeft)
    {
        Vector3 through = ScreenToWorldPoint(new Vector3(pixelsFromBottomLeft, 1f));
        return new Ray(Position, Vector3.Normalize(through - Position));
    }

    internal override void OnSceneEnter() => GameObject.Engine.Scene.Lists.Cameras.Enter(this);

    internal override void OnSceneLeave() => GameObject.Engine.Scene.Lists.Cameras.Leave(this);

    private float HalfTan
    {
        get
        {
            float halfTan = MathF.Tan(fieldOfView * MathF.PI / 360f);
            return Aspect < narrowestAspect ? halfTan * narrowestAspect / Aspect : halfTan;
        }
    }
}
