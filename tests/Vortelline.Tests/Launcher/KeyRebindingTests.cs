using Vortelline.Launcher;
using Vortelline.Platform;

namespace Vortelline.Tests.Launcher;

/// <summary>Which new keys an action may take, and the stored form of the player's keys.</summary>
public class KeyRebindingTests
{
    public static TheoryData<ControlAction, Key, RebindOutcome, ControlAction?> Offers => new()
    {
        { ControlAction.Pump, Key.Enter, RebindOutcome.Bound, null },
        { ControlAction.Pause, Key.Q, RebindOutcome.Bound, null },
        // An action may always take its own default back.
        { ControlAction.AimLeft, Key.Left, RebindOutcome.Bound, null },
        // Read at different moments by design: the pump and the ability, an arrow's aim and its pick.
        { ControlAction.Ability, Key.Space, RebindOutcome.Bound, null },
        { ControlAction.SelectWaitingLeft, Key.Left, RebindOutcome.Bound, null },
        { ControlAction.Pause, Key.Space, RebindOutcome.Taken, ControlAction.Pump },
        { ControlAction.AimLeft, Key.Space, RebindOutcome.Taken, ControlAction.Pump },
        { ControlAction.Pump, Key.P, RebindOutcome.Reserved, null },
        { ControlAction.Pump, Key.Escape, RebindOutcome.Reserved, null },
        { ControlAction.Pump, Key.A, RebindOutcome.Reserved, null },
        { ControlAction.Ability, Key.S, RebindOutcome.Reserved, null },
        // The d-pad presses the arrows: on another action an arrow would make a pad button do two things.
        { ControlAction.Pump, Key.Left, RebindOutcome.Reserved, null },
        { ControlAction.AimLeft, Key.Right, RebindOutcome.Reserved, null },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void ANewKey_IsBound_OnlyWhereNoOtherActionReadsItAtTheSameMoment(ControlAction action, Key key, RebindOutcome outcome, ControlAction? takenBy)
    {
        Assert.Equal(new RebindResult(outcome, takenBy), KeyRebinding.Check(Controls.Defaults, action, key));
    }

    [Fact]
    public void AKeyLeftByEveryActionThatHadIt_IsFreeForAnother_AndANewKeyIsTakenByItsAction()
    {
        IReadOnlyList<ControlBinding> pumpMoved = KeyRebinding.With(Controls.Defaults, ControlAction.Pump, Key.Enter);
        Assert.Equal(new RebindResult(RebindOutcome.Taken, ControlAction.Ability), KeyRebinding.Check(pumpMoved, ControlAction.Pause, Key.Space));
        Assert.Equal(new RebindResult(RebindOutcome.Taken, ControlAction.Pump), KeyRebinding.Check(pumpMoved, ControlAction.AimUp, Key.Enter));

        IReadOnlyList<ControlBinding> bothMoved = KeyRebinding.With(pumpMoved, ControlAction.Ability, Key.Enter);
        Assert.Equal(new RebindResult(RebindOutcome.Bound), KeyRebinding.Check(bothMoved, ControlAction.Pause, Key.Space));
    }

    public static TheoryData<string, string> StoredForms => new()
    {
        { "", "" },
        { "Pump=Enter", "Pump=Enter" },
        { "Pump=Enter,Ability=Enter", "Pump=Enter,Ability=Enter" },
        // Written in the actions' order, whatever order it was read in.
        { "Pause=Q,AimLeft=J,AimRight=L", "AimLeft=J,AimRight=L,Pause=Q" },
        // A key named at its default is no change.
        { "Pump=Space,Pause=Q", "Pause=Q" },
    };

    [Theory]
    [MemberData(nameof(StoredForms))]
    public void TheStoredForm_ReadsBackToTheSameBindings(string stored, string written)
    {
        IReadOnlyList<ControlBinding>? bindings = ControlsText.Parse(stored, out string problem);
        Assert.NotNull(bindings);
        Assert.Equal("", problem);
        Assert.Equal(written, ControlsText.Format(bindings));
        Assert.Equal(bindings.Select(b => b.Keys[0]), ControlsText.Parse(written, out _)!.Select(b => b.Keys[0]));
    }

    [Theory]
    [InlineData("Pump")]
    [InlineData("Pump=")]
    [InlineData("=Enter")]
    [InlineData(",")]
    [InlineData("Pump=Enter,")]
    [InlineData("Pump=Enter=Q")]
    [InlineData("Jump=Enter")]
    [InlineData("Pump=Banana")]
    [InlineData("pump=enter")]
    [InlineData("0=Enter")]
    [InlineData("Pump=12")]
    [InlineData(" Pump=Enter")]
    [InlineData("Pump=Enter,Pump=Q")]
    [InlineData("Pump=Escape")]
    [InlineData("Pump=A")]
    [InlineData("AimLeft=J,Pause=J")]
    [InlineData("Pause=Space")]
    // Only an action newer than the stored forms may lose its key to a named one.
    [InlineData("Restart=Space")]
    [InlineData("Pause=R,Restart=R")]
    public void ADamagedStoredForm_IsRefusedWithAReason(string stored)
    {
        Assert.Null(ControlsText.Parse(stored, out string problem));
        Assert.NotEqual("", problem);
    }

    public static TheoryData<string, Key?, Key?, string> FormsBeforeTheRestartKey => new()
    {
        // Written before the restart action existed: R given to another action stays there, the restart has none.
        { "Pause=R", Key.R, null, "Pause=R" },
        { "Pump=R,Ability=R", Key.P, null, "Pump=R,Ability=R" },
        { "Pause=Q", Key.Q, Key.R, "Pause=Q" },
        { "", Key.P, Key.R, "" },
        { "Restart=Q", Key.P, Key.Q, "Restart=Q" },
    };

    [Theory]
    [MemberData(nameof(FormsBeforeTheRestartKey))]
    public void AFormWrittenBeforeTheRestartKey_KeepsEveryKeyItNames_AndWritesBackAsItWas(string stored, Key? pause, Key? restart, string written)
    {
        IReadOnlyList<ControlBinding>? bindings = ControlsText.Parse(stored, out string problem);
        Assert.NotNull(bindings);
        Assert.Equal("", problem);
        Assert.Equal((pause, restart), ((Key?)bindings[(int)ControlAction.Pause].Keys[0], bindings[(int)ControlAction.Restart].Keys.Cast<Key?>().FirstOrDefault()));
        Assert.Equal(written, ControlsText.Format(bindings));
        Assert.Equal(new RebindResult(RebindOutcome.Bound), KeyRebinding.Check(bindings, ControlAction.Restart, Key.Z));
    }
}
