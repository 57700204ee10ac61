namespace Vortelline.Frontend;

/// <summary>A button of the quit question: the object named "yes" quits, any other stays.</summary>
public class QuitAnswer : SwitchGUIButton
{
    public const string YesName = "yes";

    public bool IsYes => GameObject.Name == YesName;

    public override string Kind => IsYes ? ButtonKinds.QuitYes : ButtonKinds.QuitNo;

    protected override void OnTapped() => QuitQuestion.InScene(Scene)?.Answer(IsYes);
}
