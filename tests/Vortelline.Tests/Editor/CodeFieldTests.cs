/*
 * Checks CodeField, the text line for round codes, by replaying key steps and comparing text and
 * caret, then by its shortened display and its length limit.
 */
namespace Vortelline.Tests.Editor;

public class CodeFieldTests
{
    // Each step: t<chars> types, < and > move the caret, b is Backspace, d is Delete.
    public static TheoryData<string[], string, int> Edits => new()
    {
        { ["tVL1abc"], "VL1abc", 6 },
        { ["tac", "<", "tb"], "abc", 2 },
        { ["tabc", "<", "<", "<", "<", "b", "d"], "bc", 0 },
        { ["tabc", ">", "d", "b"], "ab", 2 },
        { ["tabc", "<", "b", "b", "b"], "c", 0 },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Editing_MovesTheCaretAndChangesTheTextAsATextFieldDoes(string[] steps, string text, int caret)
    {
        var field = new CodeField();
        foreach (string step in steps)
        {
            // In the third case four moves left from caret 3 stop at 0, Backspace there does
            // nothing and Delete takes the a, leaving "bc". A step with another first letter is
            // ignored.
            switch (step[0])
            {
                case 't': field.Type(step[1..]); break;
                case '<': field.Move(-1); break;
                case '>': field.Move(1); break;
                case 'b': field.Backspace(); break;
                case 'd': field.Delete(); break;
            }
        }

        Assert.Equal((text, caret), (field.Text, field.Caret));
    }

    [Fact]
    public void ALongCode_ShowsTheCharactersAroundTheCaret_AndNeverGrowsPastACode()
    {
        var field = new CodeField();
        field.Type(new string('a', 100) + new string('b', 100));
        // The caret goes from 200 to 90, which leaves 10 a's between it and the b's.
        field.Move(-110);

        Assert.Equal("…" + new string('a', CodeField.Shown / 2) + CodeField.CaretMark + new string('a', 10) + new string('b', 18) + "…", field.Display());

        field.Type(new string('c', LevelCode.MaxCodeLength));
        Assert.Equal(LevelCode.MaxCodeLength, field.Text.Length);
    }
}
