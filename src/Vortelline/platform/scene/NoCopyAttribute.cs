namespace Vortelline.Platform;

/// <summary>A public member that is run-time state: a copy of a template starts without it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NoCopyAttribute : Attribute
{
}
