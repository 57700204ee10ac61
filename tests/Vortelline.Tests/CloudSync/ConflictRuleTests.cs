namespace Vortelline.Tests.CloudSync;

public class ConflictRuleTests
{
    public static TheoryData<string?, string?, bool> Cases => new()
    {
        { Records.Of(300), Records.Of(500), false },
        { Records.Of(500), Records.Of(300), true },
        { Records.Of(300), Records.Of(300), true }, // identical: the first
        { Records.Of(500, last: 0), Records.Of(300, last: 9), true }, // the balance is compared first
        { Records.Of(300, last: 1), Records.Of(300, last: 2), false },
        { Records.Of(300, second: 5), Records.Of(300, last: 9), true }, // the first difference decides
        { null, Records.Of(300), false }, // one side has no data: the side with data
        { "", Records.Of(300), false },
        { Records.Of(300), null, true },
        { Records.Of(300), "", true },
        { "not a record", Records.Of(100), false }, // an unreadable version never wins over a readable one
        { Records.Of(100), "{\"mojTajnyKluc\":[\"x\"]}", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheConflict_KeepsTheVersionTheRuleChooses(string? first, string? second, bool keepsFirst) =>
        Assert.Equal(keepsFirst, GameRecordConflict.KeepsFirst(Records.Bytes(first), Records.Bytes(second)));
}
