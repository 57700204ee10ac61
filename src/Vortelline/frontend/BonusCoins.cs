namespace Vortelline.Frontend;

/// <summary>A floating "+coins" label: it rises, waits, then fades out.</summary>
public class BonusCoins : Behaviour
{
    /// <summary>Screen heights a frame.</summary>
    public const float RISE = 0.003f;

    public const float FADE_STEP = 0.02f;

    public int waitFrames = 30;

    public override void Update()
    {
        Transform.LocalPosition += new Vector3(0f, RISE * UiLayout.ReferenceSize.Y, 0f);
        if (waitFrames > 0)
        {
            waitFrames--;
            return;
        }
        foreach (UiText text in GameObject.GetComponentsInChildren<UiText>())
            text.color = Color.White.WithAlpha(MathF.Max(0f, text.color.A - FADE_STEP));
    }
}
