namespace Vortelline.Platform;

/// <summary>A template or scene file that cannot be built; the message names the file and the field.</summary>
public sealed class TemplateException : Exception
{
    public TemplateException(string message) : base(message)
    {
    }
}
