namespace Vortelline.Frontend;

/// <summary>A floating "+coins" label: it rises, waits, then fades out.</summary>
public class BonusCoins : Behaviour
{
    /// <summary>Screen heights a frame.</summary>
    public const float Rise = 0.003f;

    public const float FadeStep = 0.02f;

    public int WaitFrames = 30;

    public override void Update()
    {
        Transform.LocalPosition += new Vector3(0f, Rise * UiLayout.ReferenceSize.Y, 0f);
        if (WaitFrames > 0)
        {
            WaitFrames--;
            return;
        }
        foreach (UiText text in GameObject.GetComponentsInChildren<UiText>())
            text.color = Color.White.WithAlpha(MathF.Max(0f, text.color.A - FadeStep));
    }
}
