namespace Vortelline.Play;

/// <summary>One carrot icon of the win panel; filled, with a firework, as the carrot is counted.</summary>
public class ResultScreenCarrot : Behaviour
{
    /// <summary>How far in front of the camera the fireworks burst, before each one's own depth.</summary>
    public const float FireworkDepth = 10f;

    /// <summary>The view the firework positions are given in: x from -8 to 8 and y from -5 to 5 span the screen.</summary>
    public static readonly Vector2 FireworkView = new(8f, 5f);

    /// <summary>Where each icon's firework bursts: left of, above and right of the panel, so the panel does not hide it.</summary>
    private static readonly Vector3[] fireworks = { new(-6f, -1f, 2f), new(0f, 4f, 2f), new(6f, -1f, 2f) };

    public Texture? CarrotFill;

    public void ShowTime(int x)
    {
        UiImage? image = GameObject.GetComponent<UiImage>();
        if (image != null) image.texture = CarrotFill;
        if (x < 0 || x >= fireworks.Length || VLItems.Current.ResultCarrotFirework == null) return;
        Scene.Instantiate(VLItems.Current.ResultCarrotFirework, FireworkPosition(fireworks[x]), Quaternion.Identity);
    }

    // The fireworks belong to the panel, not to the level: they are placed in the camera's view.
    private Vector3 FireworkPosition(Vector3 p)
    {
        Camera? camera = Scene.MainCamera;
        if (camera == null) return p;
        Vector2 viewport = new Vector2(0.5f) + new Vector2(p.X, p.Y) / (2f * FireworkView);
        return camera.ViewportToWorldPoint(new Vector3(viewport, FireworkDepth + p.Z));
    }
}
