namespace Vortelline.Persistence;

/// <summary>The coin counter on the screen: a label that shows the balance and may pulse when coins arrive.</summary>
public partial class Coin : SwitchGUIButton
{
    public const string PulseClip = "CoinAnim";

    /// <summary>The label that shows the balance; its own or a child's when not set.</summary>
    public UiText? Label;

    /// <summary>A display, not a button: a press on it does nothing.</summary>
    public override string? Kind => null;

    public override void Awake()
    {
        Label ??= GameObject.GetComponentInChildren<UiText>();
        CloudVariables? balance = CloudVariables.InScene(Scene);
        if (balance == null || Label == null) return;
        UiText shown = Label;
        balance.ValueTextArray = [text => shown.text = text, .. balance.ValueTextArray.Skip(1)];
        balance.RefreshLabels();
    }

    /// <summary>Refreshes the counter; animated, it plays its pulse.</summary>
    public void SetCountGO(bool animate)
    {
        if (animate) GameObject.GetComponent<Animation>()?.Play(PulseClip);
    }
}
