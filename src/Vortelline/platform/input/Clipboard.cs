namespace Vortelline.Platform;

/// <summary>The system clipboard's text, where a window gives one; tests put their own text there.</summary>
public static class Clipboard
{
    public static Func<string?> Read { get; set; } = () => Window.ClipboardText;

    /// <summary>Puts text on the clipboard; false where there is none to put it on.</summary>
    public static Func<string, bool> Write { get; set; } = Window.SetClipboardText;
}
