namespace Vortelline.Level;

public partial class OBunny
{
    public const float HOP_STEP = 0.1f;

    /// <summary>The bunny's per-frame step: its queue hop and its tap ability.</summary>
    public void Update()
    {
        if (jumpDelay >= 1) jumpDelay--;
        if (jumpDelay == 0) GetJumpPosition();
        if (!Input.PointerDown || ability) return;
        BunnyHandler? handler = Handler;
        if (handler == null || !handler.flying) return;
        // The yellow bunny may drop again on every press (its handler limits the rate); the brown one speeds up once.
        if (Mat == 155) handler.MakeShit();
        else if (Mat == 156)
        {
            handler.Faster();
            ability = true;
        }
    }

    /// <summary>Schedules a hop to <paramref name="pos"/> after <paramref name="delay"/> frames; a delay of 1 is an exchange.</summary>
    public void SetJump(int delay, Vector2 pos, int nextOrder, bool ready)
    {
        jumpDelay = delay;
        jumpPosition = pos;
        jumpActualPos = 0f;
        this.nextOrder = nextOrder;
        changePumper = delay == 1;
        soundReady = ready;
        CreateJumpPoints();
    }

    // A cubic curve whose middle points rise above both ends by the height difference, so the hop arcs.
    private void CreateJumpPoints()
    {
        Vector2 p0 = Position;
        float dx = (jumpPosition.X - p0.X) * 0.2f;
        float dy = (jumpPosition.Y - p0.Y) * 1.1f;
        SetJumpPoint(0, p0);
        SetJumpPoint(1, new Vector2(p0.X + dx, p0.Y + dy));
        SetJumpPoint(2, new Vector2(jumpPosition.X - dx, jumpPosition.Y + dy));
        SetJumpPoint(3, jumpPosition);
        jumpActualPos = 0f;
    }

    /// <summary>The hop curve at <paramref name="t"/>, by repeated linear interpolation.</summary>
    public Vector2 JumpCurve(float t)
    {
        Span<float> x = stackalloc float[4];
        Span<float> y = stackalloc float[4];
        for (int j = 0; j < 4; j++)
        {
            x[j] = jumpPoints[j, 0];
            y[j] = jumpPoints[j, 1];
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

    private void GetJumpPosition()
    {
        Position = JumpCurve(jumpActualPos);
        ApplyTransform();
        jumpActualPos += HOP_STEP;
        if (jumpActualPos <= 1.0f) return;
        Position = jumpPosition;
        ApplyTransform();
        jumpDelay = -1;
        GameInit.pumperSwap = false;
        if (changePumper) order = nextOrder;
        SendOrder();
        if (soundReady)
        {
            string? sound = BunnyKinds.ReadySound(Mat);
            if (sound != null) MusicSounds.PlaySound(sound);
        }
    }

    private void SetJumpPoint(int row, Vector2 p)
    {
        jumpPoints[row, 0] = p.X;
        jumpPoints[row, 1] = p.Y;
    }
}
