namespace Vortelline.Frontend;

/// <summary>
/// One background cloud drifting to the right between the far hills and the sky; past the right edge it comes
/// back at the left with a new size, height, depth, picture and speed. The night area has clouds of its own.
/// </summary>
public class Cloud : Behaviour
{
    // Scene units: the span of the areas' sky pictures, behind the hills and before the sky.
    public const float LeftX = -100f;
    public const float RightX = 140f;
    public const float MinScale = 6f;
    public const float MaxScale = 16f;
    public const float MinY = 20f;
    public const float MaxY = 42f;
    public const float MinDepth = 35f;
    public const float MaxDepth = 55f;
    public const float MinVelocity = 0.25f;
    public const float MaxVelocity = 0.9f;
    public const string PicturePath = "Game/Clouds/cloud";
    public const int NightStory = 2;

    /// <summary>Scene units a second, to the right.</summary>
    public float Velocity;

    public override void Start() => SetUp(start: true);

    public override void Update()
    {
        Vector3 p = Transform.Position;
        Transform.Position = p + new Vector3(Velocity * Time.DeltaTime, 0f, 0f);
        if (Transform.Position.X > RightX) SetUp(start: false);
    }

    /// <summary>A new look and place: anywhere on the span at the start, at its left edge after a wrap.</summary>
    public void SetUp(bool start)
    {
        float s = Rand.Range(MinScale, MaxScale);
        Transform.LocalScale = new Vector3(s, 0.4f * s, 1f);
        float x = start ? Rand.Range(LeftX, RightX) : LeftX;
        Transform.Position = new Vector3(x, Rand.Range(MinY, MaxY), Rand.Range(MinDepth, MaxDepth));
        int first = Session.Current.Story == NightStory ? 3 : 0;
        MeshRenderer? mesh = GameObject.GetComponent<MeshRenderer>();
        if (mesh != null) mesh.texture = Resources.LoadTexture(PicturePath + (first + Rand.Range(0, 3)));
        Velocity = Rand.Range(MinVelocity, MaxVelocity);
    }
}
