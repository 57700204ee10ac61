namespace Vortelline.Cameras;

/// <summary>
/// The level camera: a short opening move, then the pre-shot framing of the queue and the structure or,
/// after a shot, the follow framing that zooms out as the moving bodies spread apart; drags pan it in
/// panning mode. Its z is the zoom, from <see cref="ZOOM_MIN"/> (closest) to <see cref="ZOOM_MAX"/>.
/// </summary>
public partial class GameCameraTV : Behaviour
{
    public const float ZOOM_MIN = -9.0f;
    public const float ZOOM_MAX = -25.7f;
    public const float MAX_D_LEVEL = 40.0f;
    public const int CASCAKANIA = 60;
    public const int CASCAKANIA2 = 75;
    public const int OPENING_END = 39;
    public const float DRAG_PIXELS = 800f;
    public const float DRAG_X = -11f;
    public const float DRAG_Y = -8f;
    public const float PAN_MIN_Y = 1.25f;
    public const float PAN_MAX_Y = 18f;
    public const float PAN_MARGIN_X = 2.5f;

    public static BodZaujmu bodZaujmu = new();

    public Vector3 pos;
    public bool firstbunny;
    public int timerJS;
    public int timerPoHode;
    public Vector2 posun;
    public PredHodom predHodom = new();
    public GameObject? child;
    public Vector3 firstMouse;
    public Vector3 mouse;
    public bool mouseInAction;

    public override void Start()
    {
        pos = Transform.Position;
        posun = Vector2.Zero;
        bodZaujmu = new BodZaujmu();
        predHodom = new PredHodom();
        child = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
    }

    public override void Update()
    {
        if (GameInit.pause) return;
        if (GameInit.frame <= OPENING_END) Opening();
        else
        {
            Drag();
            AutomaticFraming();
            Pumping();
        }
        pos.Z = Math.Clamp(pos.Z, ZOOM_MAX, ZOOM_MIN);
        if (child != null) child.Transform.LocalPosition = new Vector3(0f, ZoomFraction(pos.Z) * MathF.Max(5.5f - pos.Y, 0f), 5f);
        Transform.Position = pos;
    }

    /// <summary>The camera sinks and pulls back one step, as it does every frame a yellow bunny flies.</summary>
    public void ZoomShooter()
    {
        pos.Y -= 0.5f;
        pos.Z -= 0.75f;
    }

    /// <summary>The further out, the more the view shifts right and up.</summary>
    public void PosunPodlaZoomu()
    {
        posun.X = (pos.Z + 9f) * 200f / -16.7f / 40f;
        posun.Y = ((pos.Z + 9f) * -70f / 16.7f + 30f) / 40f;
    }

    /// <summary>The camera z that frames a spread of <paramref name="spread"/> units.</summary>
    public static float ZoomTarget(float spread) => ZOOM_MIN - 16.7f * MathF.Min(MAX_D_LEVEL, spread) / MAX_D_LEVEL;

    /// <summary>0 at the closest zoom, 1 at the widest.</summary>
    public static float ZoomFraction(float z) => (z - ZOOM_MIN) / (ZOOM_MAX - ZOOM_MIN);

    private void Opening()
    {
        pos.X = GameInit.construct.X;
        pos.Y = GameInit.construct.Y;
        pos.Z -= 0.1f;
        if (GameInit.frame != OPENING_END) return;
        timerJS = 0;
        timerPoHode = 0;
        firstbunny = true;
        if (GameInit.gs == GameState.Start) GameInit.gs = GameState.Play;
    }

    private void Drag()
    {
        Vector3 pointer = new(Input.PointerPosition, 0f);
        if (Input.PointerDown)
        {
            firstMouse = pointer;
            mouseInAction = true;
        }
        else if (Input.PointerUp)
        {
            mouseInAction = false;
        }
        else if (mouseInAction && MoveScreen.cannotShot)
        {
            mouse = pointer;
            timerJS = CASCAKANIA;
            pos.X += (mouse.X - firstMouse.X) / DRAG_PIXELS * DRAG_X;
            pos.Y += (mouse.Y - firstMouse.Y) / DRAG_PIXELS * DRAG_Y;
            firstMouse = pointer;
            pos.Y = Math.Clamp(pos.Y, PAN_MIN_Y, PAN_MAX_Y);
            pos.X = Math.Clamp(pos.X, predHodom.min_x - PAN_MARGIN_X, predHodom.max_x + PAN_MARGIN_X);
        }
    }

    private void AutomaticFraming()
    {
        if (timerJS != 0)
        {
            timerJS--;
            if (timerPoHode > 0) timerPoHode--;
            return;
        }
        Vaha();
        int stroke = GameInit.pump?.strokeCounter ?? 0;
        if (bodZaujmu.celkovavaha > 2f && !firstbunny && stroke == 0)
        {
            pos.Z += (ZoomTarget(bodZaujmu.d) - pos.Z) / 10f;
            PosunPodlaZoomu();
            pos.X += (bodZaujmu.cx + posun.X - pos.X) / 6f;
            pos.Y += (bodZaujmu.cy + posun.Y - pos.Y) / 6f;
            timerPoHode = CASCAKANIA2;
        }
        else if (timerPoHode <= 0 || stroke != 0)
        {
            if (HoseIndex() >= 0) PredHodom();
            pos.Z += (ZoomTarget(predHodom.d) - pos.Z) / 7f;
            pos.X += (predHodom.x - pos.X) / 5f;
            pos.Y += (predHodom.y - pos.Y) / 5f;
        }
        else timerPoHode--;
    }

    private void Pumping()
    {
        if ((GameInit.pump?.strokeCounter ?? 0) < 1 || HoseIndex() < 0) return;
        firstbunny = false;
        timerJS = 0;
        timerPoHode = 0;
        PredHodom();
        if (pos.X != 0f) return;
        pos.X += (predHodom.x - pos.X) / 2f;
        pos.Y += (predHodom.y - pos.Y) / 2f;
    }

    // The hose is looked up every frame; an empty one is normal after the last shot, so it is not logged.
    private static int HoseIndex() => GameInit.bunnies.FindIndex(b => b.order == 0);
}
