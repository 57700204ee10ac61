namespace Vortelline.Launcher;

public partial class OPump
{
    public const int PreviewFrame = 10;
    public const int AimFrame = 11;

    // A press that lands on a screen button belongs to the button, never to the pump.
    private bool pressOnButton;

    // The button that press landed on: a HUD button hands a press dragged off it over to the aim.
    private SwitchGUIButton? pressedButton;

    // A gesture has set the aim in this round.
    private bool aimed;

    // The aim that the keys, the d-pad and the stick move during a gesture of theirs.
    private readonly AimPoint keyAim = new();

    /// <summary>The launcher's input step in <paramref name="engine"/>: the pumping gesture, aim, power and the shot.</summary>
    public void Update(Engine engine)
    {
        Input input = engine.Input;
        if (round.Panning) return;
        TrajectoryPreview preview = round.Preview;
        if (round.Phase != GameState.Play)
        {
            // A gesture cut off here must not live on and fire with its old aim when play resumes.
            StrokeCounter = 0;
            if (preview.Shown)
            {
                preview.Shown = false;
                preview.Update();
            }
            return;
        }
        if (input.PointerDown)
        {
            pressOnButton = StrokeCounter == 0 && IsOnButton(input.PointerPosition);
            pressedButton = pressOnButton ? ButtonAt(input.PointerPosition) : null;
        }
        if (pressOnButton && input.PointerHeld && pressedButton is { DragBecomesAim: true } button && !button.IsUnder(input.PointerPosition))
        {
            // Long flat shots are aimed where the HUD buttons stand.
            button.CancelPress();
            pressOnButton = false;
            pressedButton = null;
        }
        bool pointerHeld = input.PointerHeld && !pressOnButton;
        bool pumpHeld = Controls.Held(input, ControlAction.Pump);
        bool released = input.PointerUp || Controls.Released(input, ControlAction.Pump);
        if (round.CanStroke && (pointerHeld || pumpHeld || (StrokeCounter > 0 && !released))) Stroke(engine, pointerHeld, pumpHeld);
        else Release(input);
        if (!input.PointerHeld)
        {
            pressOnButton = false;
            pressedButton = null;
        }
    }

    /// <summary>A pumping gesture is under way, by pointer, keys or pad.</summary>
    public bool Pumping => StrokeCounter > 0;

    private void Stroke(Engine engine, bool pointerHeld, bool pumpHeld)
    {
        TrajectoryPreview preview = round.Preview;
        if (pointerHeld || pumpHeld)
        {
            if (StrokeCounter == 0) AngleCorrection = 0f;
            if (pointerHeld)
            {
                // A pointer that is not a point would aim the hose bunny, and then its body, nowhere: keep the last aim.
                Vector2 at = engine.Input.PointerPosition;
                if (float.IsFinite(at.X) && float.IsFinite(at.Y)) Pointer = new Vector3(at, 0f);
            }
            else
            {
                Pointer = new Vector3(SteerAim(engine.Input), 0f);
            }
            aimed = true;
        }
        StrokeCounter++;
        OBunny? bunny = InHose();
        if (StrokeCounter == PreviewFrame)
        {
            preview.PulseStart = 0f;
            Model(bunny)?.Play("prepare");
            preview.Shown = true;
        }
        if (StrokeCounter >= AimFrame)
        {
            Vector2 v = BunnyShotVector(engine.Input.ScreenSize);
            GO?.GetComponent<Pump>()?.ShowGesture(v, Math.Clamp(Power / 3.4f, 0f, 100f));
            if (bunny != null)
            {
                bunny.Position = GetFirePosition();
                bunny.ApplyTransform();
                float? coefficient = BunnyKinds.PreviewCoefficient(bunny.Mat);
                if (coefficient.HasValue) preview.SimulatePath(new Vector3(v.X, v.Y, 0f), coefficient.Value, engine.Physics.Gravity);
            }
        }
        preview.Update();
    }

    private void Release(Input input)
    {
        if (StrokeCounter < AimFrame)
        {
            round.Preview.Shown = false;
        }
        else
        {
            OBunny? hose = InHose();
            if (hose != null)
            {
                Vector2 v = BunnyShotVector(input.ScreenSize);
                Log.Info(v.Length().ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (v.Length() > FireThreshold) Fire(hose, v);
            }
        }
        StrokeCounter = 0;
        round.Preview.Update();
    }

    private void Fire(OBunny bunny, Vector2 v)
    {
        Log.Info("shot");
        StrokeCounter = 0;
        round.Scene.FindObjectOfType<Reorder>()?.Hide();
        BunnyHandler? handler = bunny.Handler;
        Vector3 at = bunny.GO?.Transform.Position ?? new Vector3(bunny.Position, 0f);
        if (VLItems.Current.PumpEffect != null) round.Scene.Instantiate(VLItems.Current.PumpEffect, at);
        bunny.Shot(new Vector3(v.X, v.Y, 0f));
        Model(bunny)?.Play("let");
        if (VLItems.Current.BunnyEffect != null && bunny.GO != null && handler?.Body != null)
            round.Scene.Instantiate(VLItems.Current.BunnyEffect, at, bunny.GO.Transform.Rotation, handler.Body.Transform);
        string? fly = BunnyKinds.ByCode(bunny.Mat)?.FlySound;
        if (fly != null) MusicSounds.PlaySound(round.Scene, fly);
        MusicSounds.PlaySound(round.Scene, "srabbit_launch");
        BunnyReorder();
        round.CanStroke = false;
        round.Preview.Shown = false;
    }

    // Keys and the stick go on from the last aim of this round, by whatever device (also when the pointer let go
    // in the middle of the gesture), so a shot is corrected from the one before.
    private Vector2 SteerAim(Input input)
    {
        keyAim.Position = aimed ? new Vector2(Pointer.X, Pointer.Y) : AimPoint.Start(input.ScreenSize);
        // An arrow held on from before the gesture starts fine, like one pressed now.
        if (StrokeCounter == 0) keyAim.ForgetHeldKeys();
        keyAim.Step(Controls.AimKeys(input), input.Stick, input.ScreenSize);
        return keyAim.Position;
    }

    private static Animation? Model(OBunny? bunny) => bunny?.Handler?.AnimatedModel?.GetComponent<Animation>();

    private bool IsOnButton(Vector2 point) => round.Scene.HitScreen(point) != null;

    private SwitchGUIButton? ButtonAt(Vector2 point)
    {
        for (GameObject? o = round.Scene.HitScreen(point); o != null; o = o.Parent)
        {
            if (o.GetComponent<SwitchGUIButton>() is { } button) return button;
        }
        return null;
    }
}
