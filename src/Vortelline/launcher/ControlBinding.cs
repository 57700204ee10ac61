namespace Vortelline.Launcher;

/// <summary>
/// The keys and pad buttons of one action; <paramref name="Name"/> is short enough for a message, <paramref name="LeftStick"/>:
/// the stick's matching direction does it too.
/// </summary>
public sealed record ControlBinding(ControlAction Action, string Name, string Description, IReadOnlyList<Key> Keys, IReadOnlyList<PadButton> Buttons, bool LeftStick = false);
