namespace Vortelline.Platform;

/// <summary>
/// Sends a pointer press to what lies under it: the topmost screen picture with a tap handler,
/// otherwise the physics body that a ray from the camera meets first.
/// </summary>
public static class TapDispatcher
{
    public const float TapReach = 1000f;

    /// <summary>The scene object whose body lies under a point: a ray from the main camera through it.</summary>
    private static GameObject? BodyUnder(Scene scene, Vector2 point, PhysicsWorld physics)
    {
        Camera? camera = scene.MainCamera;
        if (camera == null) return null;
        return physics.Raycast(camera.ScreenPointToRay(point), TapReach, out RaycastHit hit) ? hit.Collider.GameObject : null;
    }

    public static void Dispatch(Scene scene, Vector2 point, PhysicsWorld physics)
    {
        GameObject? target = scene.HitScreen(point) ?? BodyUnder(scene, point, physics);
        for (GameObject? o = target; o != null; o = o.Parent)
        {
            bool handled = false;
            foreach (Component c in o.Components.ToArray())
            {
                if (c is ITapHandler handler and Behaviour b && b.IsLive)
                {
                    scene.Call(b, _ => handler.OnTap());
                    handled = true;
                }
            }
            if (handled) return;
        }
    }
}
