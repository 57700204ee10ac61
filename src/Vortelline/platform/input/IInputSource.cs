namespace Vortelline.Platform;

/// <summary>The device (or script) behind <see cref="Input"/>.</summary>
public interface IInputSource
{
    /// <summary>The state for logic frame <paramref name="frame"/>, counted from 1; valid until the next call.</summary>
    InputFrame Sample(int frame);
}
