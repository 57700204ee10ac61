namespace Vortelline.Frontend;

/// <summary>The information panel's OK button: closes the panel.</summary>
public class InformationOk : SwitchGUIButton
{
    public override string Kind => ButtonKinds.InformationClose;

    protected override void OnTapped()
    {
        MusicSounds.PlaySound(MenuSounds.Click);
        InformationNotice.Close();
    }
}
