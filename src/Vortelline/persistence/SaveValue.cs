namespace Vortelline.Persistence;

/// <summary>
/// One stored value: a 32-bit integer, a float, a string, a byte array or a 64-bit unsigned integer,
/// kept with its exact kind, or empty (null). Kinds are never converted into each other.
/// </summary>
public readonly struct SaveValue
{
    public SaveValue(object? value) => Value = value;

    /// <summary>The boxed value; null for an empty value.</summary>
    public object? Value { get; }

    public bool IsEmpty => Value is null;
}
