/*
 * Fills any buffer with zeros and never reports an end, counting the bytes so that a test can see
 * how far a reader went.
 */
namespace Vortelline.Tests.Support;

/// <summary>A device that yields zeros forever, like /dev/zero, on any system.</summary>
public sealed class EndlessStream : Stream
{
    public long Served { get; private set; }

    public override int Read(byte[] buffer, int offset, int count)
    {
        // Only the requested range is cleared, and the full count is returned, since a zero from a
        // non-empty read would mean the end.
        Array.Clear(buffer, offset, count);
        Served += count;
        return count;
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    /// <summary>
    /// Position can be read as the bytes served so far, but not set.
    /// </summary>
    public override long Position { get => Served; set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
