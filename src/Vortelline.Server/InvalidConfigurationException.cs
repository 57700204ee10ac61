namespace Vortelline.Server;

/// <summary>A configuration the server cannot start with; its message is the one line the operator sees.</summary>
internal sealed class InvalidConfigurationException : Exception
{
    public InvalidConfigurationException(string message)
        : base(message)
    {
    }

    public InvalidConfigurationException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
