namespace Vortelline.Launcher;

/// <summary>The outcome of a rebinding; <paramref name="TakenBy"/> names the action that holds the key when it was taken.</summary>
public readonly record struct RebindResult(RebindOutcome Outcome, ControlAction? TakenBy = null);
