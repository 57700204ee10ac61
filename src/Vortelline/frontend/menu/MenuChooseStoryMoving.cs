namespace Vortelline.Frontend;

/// <summary>
/// The strip of story area buttons, dragged sideways by the pointer and gliding on after release. Its
/// position is counted in strip units: −0.5 · k brings area k to the selection place in the middle.
/// </summary>
public class MenuChooseStoryMoving : Behaviour
{
    /// <summary>Reference pixels of one strip unit, so the strip follows the pointer.</summary>
    public const float PixelsPerUnit = 800f;

    /// <summary>Reference pixels between two area buttons on the strip.</summary>
    public const float AreaSpacing = PixelsPerUnit / 2f;

    public const float MinX = -2.5f;
    public const float MaxX = 0f;
    public const float GlideThreshold = 0.003f;
    public const float GlideDecay = 0.9f;

    /// <summary>The strip's movement in the last drag frame (old minus new); it drives the glide.</summary>
    public float LastMovement;

    /// <summary>A drag is under way.</summary>
    public bool MouseInAction;

    private float firstX;
    private Vector2 firstMouse;

    /// <summary>The strip position that shows story area <paramref name="story"/> at the selection place.</summary>
    public static float PositionOf(int story) => story * -0.5f;

    public float X
    {
        get => Transform.LocalPosition.X / PixelsPerUnit;
        set => Transform.LocalPosition = new Vector3(Math.Clamp(value, MinX, MaxX) * PixelsPerUnit, Transform.LocalPosition.Y, Transform.LocalPosition.Z);
    }

    public override void Start() => X = Session.Current.StoryStripPosition;

    public override void OnDisable() => MouseInAction = false;

    public override void Update()
    {
        if (Session.Current.OverlayBlocksInput) return;
        if (Input.PointerDown)
        {
            firstMouse = Input.PointerPosition;
            firstX = X;
            MouseInAction = true;
            Scene.FindObjectOfType<MenuChooseStorySelector>()?.Enable(false);
        }
        if (Input.PointerUp)
        {
            MouseInAction = false;
        }
        else if (MouseInAction)
        {
            float scale = UiLayout.Scale(Input.ScreenSize);
            float x = firstX + (Input.PointerPosition.X - firstMouse.X) / (PixelsPerUnit * scale);
            LastMovement = X - x;
            X = x;
            return;
        }
        if (MathF.Abs(LastMovement) > GlideThreshold)
        {
            X -= LastMovement;
            LastMovement *= GlideDecay;
        }
    }
}
