namespace Vortelline.Launcher;

public partial class OPump
{
    public const int PREVIEW_FRAME = 10;
    public const int AIM_FRAME = 11;

    // A press that lands on a screen button belongs to the button, never to the pump.
    private bool pressOnButton;

    /// <summary>The launcher's input step: the pumping gesture, aim, power and the shot.</summary>
    public void Update()
    {
        if (MoveScreen.cannotShot) return;
        if (GameInit.gs != GameState.Play)
        {
            // A gesture cut off here must not live on and fire with its old aim when play resumes.
            strokeCounter = 0;
            if (PumpPrediction.show)
            {
                PumpPrediction.show = false;
                PumpPrediction.Update();
            }
            return;
        }
        if (Input.PointerDown) pressOnButton = strokeCounter == 0 && IsOnButton(Input.PointerPosition);
        bool held = Input.PointerHeld && !pressOnButton;
        if (GameInit.canStroke && (held || (strokeCounter > 0 && !Input.PointerUp))) Stroke(held);
        else Release();
        if (!Input.PointerHeld) pressOnButton = false;
    }

    private void Stroke(bool held)
    {
        if (held)
        {
            if (strokeCounter == 0) cursorPosition = Vector2.Zero;
            mousePosition = new Vector3(Input.PointerPosition, 0f);
        }
        strokeCounter++;
        int hose = GetBunnyInHose();
        OBunny? bunny = hose >= 0 ? GameInit.bunnies[hose] : null;
        if (strokeCounter == PREVIEW_FRAME)
        {
            PumpPrediction.parOnce = 0f;
            Model(bunny)?.Play("prepare");
            PumpPrediction.show = true;
        }
        if (strokeCounter >= AIM_FRAME)
        {
            Vector2 v = BunnyShotVector();
            go?.GetComponent<Pump>()?.SetBudik(v, Math.Clamp(power / 3.4f, 0f, 100f));
            if (bunny != null)
            {
                bunny.Position = GetFirePosition();
                bunny.ApplyTransform();
                float? coefficient = BunnyKinds.PreviewCoefficient(bunny.Mat);
                if (coefficient.HasValue) PumpPrediction.SimulatePath(new Vector3(v.X, v.Y, 0f), coefficient.Value);
            }
        }
        PumpPrediction.Update();
    }

    private void Release()
    {
        if (strokeCounter < AIM_FRAME)
        {
            PumpPrediction.show = false;
        }
        else
        {
            int hose = GetBunnyInHose();
            if (hose >= 0)
            {
                Vector2 v = BunnyShotVector();
                Log.Info(v.Length().ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (v.Length() > FIRE_THRESHOLD) Fire(GameInit.bunnies[hose], v);
            }
        }
        strokeCounter = 0;
        PumpPrediction.Update();
    }

    private void Fire(OBunny bunny, Vector2 v)
    {
        Log.Info("shot");
        strokeCounter = 0;
        SceneManager.FindObjectOfType<Reorder>()?.Hide();
        BunnyHandler? handler = bunny.Handler;
        Vector3 at = bunny.GO?.Transform.Position ?? new Vector3(bunny.Position, 0f);
        if (VLItems.pumpEffect != null) SceneManager.Instantiate(VLItems.pumpEffect, at);
        bunny.Shot(new Vector3(v.X, v.Y, 0f));
        Model(bunny)?.Play("let");
        if (VLItems.bunnyEffect != null && bunny.GO != null && handler?.body != null)
            SceneManager.Instantiate(VLItems.bunnyEffect, at, bunny.GO.Transform.Rotation, handler.body.Transform);
        string? fly = BunnyKinds.FlySound(bunny.Mat);
        if (fly != null) MusicSounds.PlaySound(fly);
        MusicSounds.PlaySound("srabbit_launch");
        BunnyReorder();
        GameInit.canStroke = false;
        PumpPrediction.show = false;
    }

    private static Animation? Model(OBunny? bunny) => bunny?.Handler?.animRabbit?.GetComponent<Animation>();

    private static bool IsOnButton(Vector2 point) => TapDispatcher.HitScreen(point) != null;
}
