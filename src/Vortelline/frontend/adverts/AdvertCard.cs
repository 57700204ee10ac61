using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>
/// The local advert's full-screen card: a picture of the desert that slowly drifts and breathes, the seconds
/// left, and a skip button once skipping is allowed. It holds the round's buttons while it is up.
/// </summary>
public class AdvertCard : Behaviour
{
    public const float Drift = 0.04f;

    /// <summary>The seconds left (a text).</summary>
    public UiText? Countdown;

    /// <summary>The skip button's object.</summary>
    public GameObject? Skip;

    public AdvertShow? Show { get; private set; }

    private bool holding;

    public void Present(AdvertShow show)
    {
        Show = show;
        holding = true;
        Session.Current.OverlayBlocksInput = true;
        Refresh();
    }

    public override void Update()
    {
        if (Show == null) return;
        // Frames, not game time: a card over a paused round still runs.
        Show.Advance(Clock.FixedStep);
        if (Show.Done)
        {
            Scene.Destroy(GameObject);
            Release();
            return;
        }
        Refresh();
    }

    public override void OnDestroy()
    {
        Show?.Abandon();
        Release();
    }

    private void Refresh()
    {
        if (Show == null) return;
        if (Countdown != null) Countdown.text = Show.SecondsLeft.ToString(CultureInfo.InvariantCulture);
        Skip?.SetActive(Show.CanSkip);
        float t = Show.Elapsed / Show.Length;
        Transform.LocalScale = new Vector3(1f + Drift * t, 1f + Drift * t, 1f);
    }

    private void Release()
    {
        if (!holding) return;
        holding = false;
        Session.Current.OverlayBlocksInput = false;
    }
}
