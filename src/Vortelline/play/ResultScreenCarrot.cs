namespace Vortelline.Play;

/// <summary>One carrot icon of the win panel; filled, with a firework, as the carrot is counted.</summary>
public class ResultScreenCarrot : Behaviour
{
    /// <summary>How far in front of the camera the fireworks burst.</summary>
    public const float FIREWORK_DEPTH = 12f;

    /// <summary>Where each icon's firework bursts, in the camera's view: across at the firework depth.</summary>
    private static readonly Vector3[] fireworks = { new(-6f, -1f, 2f), new(0f, 4f, 2f), new(6f, -1f, 2f) };

    public Texture? carrotFill;

    public void ShowTime(int x)
    {
        UiImage? image = GameObject.GetComponent<UiImage>();
        if (image != null) image.texture = carrotFill;
        if (x < 0 || x >= fireworks.Length || VLItems.eResultScreenCarrot == null) return;
        SceneManager.Instantiate(VLItems.eResultScreenCarrot, FireworkPosition(fireworks[x]), Quaternion.Identity);
    }

    // The fireworks belong to the panel, not to the level: they are placed relative to the camera.
    private static Vector3 FireworkPosition(Vector3 p)
    {
        Camera? camera = Camera.Main;
        if (camera == null) return p;
        return camera.Position + camera.Right * p.X + camera.Up * p.Y + camera.Forward * (FIREWORK_DEPTH + p.Z);
    }
}
