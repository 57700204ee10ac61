namespace Vortelline.Level;

public partial class OBunny
{
    /// <summary>How far along its curve a hop moves each frame.</summary>
    public const float HopStep = 0.1f;

    /// <summary>Frames until the scheduled hop starts; 0 while hopping, −1 with none.</summary>
    public int JumpDelay { get; private set; } = -1;

    /// <summary>Where the scheduled hop lands.</summary>
    public Vector2 JumpTarget { get; private set; }

    /// <summary>The hop curve's four control points, x in column 0 and y in column 1.</summary>
    public float[,] JumpPoints { get; } = new float[4, 2];

    /// <summary>How far along the curve the hop is, 0 to 1.</summary>
    public float JumpProgress { get; private set; }

    private int nextOrder;
    private bool soundWhenLanded;
    private bool isExchange;

    /// <summary>The bunny's per-frame step: its queue hop and its tap ability, pressed on <paramref name="input"/>.</summary>
    public void Update(Input input)
    {
        if (JumpDelay >= 1) JumpDelay--;
        if (JumpDelay == 0) StepJump();
        if (!(input.PointerDown || Controls.Pressed(input, ControlAction.Ability)) || AbilityUsed) return;
        BunnyHandler? handler = Handler;
        if (handler == null || !handler.Flying) return;
        if (BunnyKinds.ByCode(Mat)?.Ability.OnPress(handler) == true) AbilityUsed = true;
    }

    /// <summary>Schedules a hop to <paramref name="target"/> after <paramref name="delay"/> frames; a delay of 1 is an exchange.</summary>
    public void SetJump(int delay, Vector2 target, int nextOrder, bool ready)
    {
        JumpDelay = delay;
        JumpTarget = target;
        JumpProgress = 0f;
        this.nextOrder = nextOrder;
        isExchange = delay == 1;
        soundWhenLanded = ready;
        CreateJumpPoints();
    }

    // A cubic curve whose middle points rise above both ends by the height difference, so the hop arcs.
    private void CreateJumpPoints()
    {
        Vector2 p0 = Position;
        float dx = (JumpTarget.X - p0.X) * 0.2f;
        float dy = (JumpTarget.Y - p0.Y) * 1.1f;
        SetJumpPoint(0, p0);
        SetJumpPoint(1, new Vector2(p0.X + dx, p0.Y + dy));
        SetJumpPoint(2, new Vector2(JumpTarget.X - dx, JumpTarget.Y + dy));
        SetJumpPoint(3, JumpTarget);
        JumpProgress = 0f;
    }

    /// <summary>The hop curve at <paramref name="t"/>, by repeated linear interpolation.</summary>
    public Vector2 JumpCurve(float t)
    {
        Span<float> x = stackalloc float[4];
        Span<float> y = stackalloc float[4];
        for (int j = 0; j < 4; j++)
        {
            x[j] = JumpPoints[j, 0];
            y[j] = JumpPoints[j, 1];
        }
        for (int k = 3; k >= 1; k--)
        {
            for (int j = 0; j < k; j++)
            {
                x[j] += (x[j + 1] - x[j]) * t;
                y[j] += (y[j + 1] - y[j]) * t;
            }
        }
        return new Vector2(x[0], y[0]);
    }

    private void StepJump()
    {
        Position = JumpCurve(JumpProgress);
        ApplyTransform();
        JumpProgress += HopStep;
        if (JumpProgress <= 1.0f) return;
        Position = JumpTarget;
        ApplyTransform();
        JumpDelay = -1;
        round.ExchangeUnderWay = false;
        if (isExchange) Order = nextOrder;
        SendOrder();
        if (soundWhenLanded)
        {
            string? sound = BunnyKinds.ByCode(Mat)?.ReadySound;
            if (sound != null) MusicSounds.PlaySound(round.Scene, sound);
        }
    }

    private void SetJumpPoint(int row, Vector2 p)
    {
        JumpPoints[row, 0] = p.X;
        JumpPoints[row, 1] = p.Y;
    }
}
