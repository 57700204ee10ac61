namespace Vortelline.Frontend;

/// <summary>An answer of the extra-bunny question: the object named "yes" buys, any other declines; the back key declines.</summary>
public class YesNo : SwitchGUIButton
{
    public const string YesName = "yes";

    /// <summary>The roster button that opened the question.</summary>
    public AddBunny? AddBunny;

    public bool IsYes => GameObject.Name == YesName;

    public override string Kind => IsYes ? ButtonKinds.Yes : ButtonKinds.No;

    protected override void OnTapped() => Answer();

    public void Answer()
    {
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        AddBunny?.AddBunnyYesNo(IsYes);
    }
}
