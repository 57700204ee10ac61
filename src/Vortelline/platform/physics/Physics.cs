namespace Vortelline.Platform;

/// <summary>The physics world of the running scene.</summary>
public static class Physics
{
    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public static void Step(float dt)
    {
    }

    public static void Reset()
    {
    }
}
