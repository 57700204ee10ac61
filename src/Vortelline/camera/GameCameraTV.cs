namespace Vortelline.Cameras;

/// <summary>
/// The level camera: a short opening move, then the pre-shot framing of the queue and the structure or,
/// after a shot, the follow framing that zooms out as the moving bodies spread apart; drags pan it in
/// panning mode. Its z is the zoom, from <see cref="ZoomMin"/> (closest) to <see cref="ZoomMax"/>.
/// </summary>
public partial class GameCameraTV : Behaviour
{
    public const float ZoomMin = -9.0f;
    public const float ZoomMax = -25.7f;
    public const float MaxSpread = 40.0f;

    /// <summary>Frames a pan holds the automatic framing.</summary>
    public const int PanHoldFrames = 60;

    /// <summary>Frames the follow framing holds after the action has calmed down.</summary>
    public const int AfterShotHoldFrames = 75;

    public const int OpeningEnd = 39;
    public const float DragPixels = 800f;
    public const float DragX = -11f;
    public const float DragY = -8f;
    public const float PanMinY = 1.25f;
    public const float PanMaxY = 18f;
    public const float PanMarginX = 2.5f;

    /// <summary>Below this height a zoomed-out view is raised, so it does not look under the ground.</summary>
    public const float RaiseBelow = 5.5f;

    public Vector3 Pos;
    public bool FirstBunny;

    /// <summary>Frames left of the hold after a pan.</summary>
    public int PanHold;

    /// <summary>Frames left of the hold after the action.</summary>
    public int AfterShotHold;

    /// <summary>The shift of the view that grows with the zoom.</summary>
    public Vector2 ZoomShift;

    public BeforeShotFraming BeforeShot = new();
    public GameObject? Child;
    public FlightFraming Flight = new();
    public Vector3 FirstMouse;
    public Vector3 Mouse;
    public bool MouseInAction;

    private Round? round;

    public override void Start()
    {
        round = Round.InScene();
        Pos = Transform.Position;
        ZoomShift = Vector2.Zero;
        BeforeShot = new BeforeShotFraming();
        Child = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
    }

    public override void Update()
    {
        round ??= Round.InScene();
        if (round == null || round.Paused) return;
        if (round.Frame <= OpeningEnd) Opening(round);
        else
        {
            Drag(round);
            AutomaticFraming(round);
            Pumping(round);
        }
        Pos.Z = Math.Clamp(Pos.Z, ZoomMax, ZoomMin);
        if (Child != null) Child.Transform.LocalPosition = new Vector3(0f, ZoomFraction(Pos.Z) * MathF.Max(RaiseBelow - Pos.Y, 0f), FlightFraming.ViewAhead);
        Transform.Position = Pos;
    }

    /// <summary>The camera sinks and pulls back one step, as it does every frame a yellow bunny flies.</summary>
    public void ZoomShooter()
    {
        Pos.Y -= 0.5f;
        Pos.Z -= 0.75f;
    }

    /// <summary>The further out, the more the view shifts right and up.</summary>
    public void ShiftByZoom()
    {
        ZoomShift.X = (Pos.Z + 9f) * 200f / -16.7f / 40f;
        ZoomShift.Y = ((Pos.Z + 9f) * -70f / 16.7f + 30f) / 40f;
    }

    /// <summary>The camera z that frames a spread of <paramref name="spread"/> units.</summary>
    public static float ZoomTarget(float spread) => ZoomMin - 16.7f * MathF.Min(MaxSpread, spread) / MaxSpread;

    /// <summary>0 at the closest zoom, 1 at the widest.</summary>
    public static float ZoomFraction(float z) => (z - ZoomMin) / (ZoomMax - ZoomMin);

    private void Opening(Round round)
    {
        Pos.X = round.Construct.X;
        Pos.Y = round.Construct.Y;
        Pos.Z -= 0.1f;
        if (round.Frame != OpeningEnd) return;
        PanHold = 0;
        AfterShotHold = 0;
        FirstBunny = true;
        if (round.Phase == GameState.Start) round.Phase = GameState.Play;
    }

    private void Drag(Round round)
    {
        Vector3 pointer = new(Input.PointerPosition, 0f);
        if (Input.PointerDown)
        {
            FirstMouse = pointer;
            MouseInAction = true;
        }
        else if (Input.PointerUp)
        {
            MouseInAction = false;
        }
        else if (MouseInAction && round.Panning)
        {
            Mouse = pointer;
            PanHold = PanHoldFrames;
            Pos.X += (Mouse.X - FirstMouse.X) / DragPixels * DragX;
            Pos.Y += (Mouse.Y - FirstMouse.Y) / DragPixels * DragY;
            FirstMouse = pointer;
            Pos.Y = Math.Clamp(Pos.Y, PanMinY, PanMaxY);
            Pos.X = Math.Clamp(Pos.X, BeforeShot.MinX - PanMarginX, BeforeShot.MaxX + PanMarginX);
        }
    }

    private void AutomaticFraming(Round round)
    {
        if (PanHold != 0)
        {
            PanHold--;
            if (AfterShotHold > 0) AfterShotHold--;
            return;
        }
        WeighMotion(round);
        PointOfInterest interest = round.PointOfInterest;
        int stroke = round.Launcher?.StrokeCounter ?? 0;
        if (interest.TotalWeight > 2f && !FirstBunny && stroke == 0)
        {
            Follow(round, interest);
            AfterShotHold = AfterShotHoldFrames;
        }
        else if (AfterShotHold <= 0 || stroke != 0)
        {
            if (InHose(round) != null) FrameBeforeShot(round);
            Pos.Z += (ZoomTarget(BeforeShot.Size) - Pos.Z) / 7f;
            Pos.X += (BeforeShot.X - Pos.X) / 5f;
            Pos.Y += (BeforeShot.Y - Pos.Y) / 5f;
        }
        else AfterShotHold--;
    }

    // A flight is held together with the structure it flies at; without a flight the spread of the motion
    // sets the zoom and the view shifts with it.
    private void Follow(Round round, PointOfInterest interest)
    {
        Camera? view = Child?.GetComponent<Camera>();
        float spreadZoom = ZoomTarget(interest.Spread);
        if (view != null && Flight.Fit(round, view, BeforeShot.MinX - AreaMargin, BeforeShot.MaxX + AreaMargin))
        {
            Pos.Z += (Math.Clamp(MathF.Min(spreadZoom, Flight.Z), ZoomMax, ZoomMin) - Pos.Z) / 10f;
            ShiftByZoom();
            Pos.X += (Flight.X - Pos.X) / 6f;
            Pos.Y += (Flight.Y - Pos.Y) / 6f;
            return;
        }
        Pos.Z += (spreadZoom - Pos.Z) / 10f;
        ShiftByZoom();
        Pos.X += (interest.X + ZoomShift.X - Pos.X) / 6f;
        Pos.Y += (interest.Y + ZoomShift.Y - Pos.Y) / 6f;
    }

    private void Pumping(Round round)
    {
        if ((round.Launcher?.StrokeCounter ?? 0) < 1 || InHose(round) == null) return;
        FirstBunny = false;
        PanHold = 0;
        AfterShotHold = 0;
        FrameBeforeShot(round);
        if (Pos.X != 0f) return;
        Pos.X += (BeforeShot.X - Pos.X) / 2f;
        Pos.Y += (BeforeShot.Y - Pos.Y) / 2f;
    }

    // The hose is looked up every frame; an empty one is normal after the last shot, so it is not logged.
    private static OBunny? InHose(Round round) => round.Bunnies.Find(b => b.Order == 0);
}
