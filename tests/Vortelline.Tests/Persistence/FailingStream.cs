/*
 * Wraps a writable stream so that tests can break a save at a chosen byte or at the flush.
 */
namespace Vortelline.Tests.Persistence;

/// <summary>Passes the first <c>budget</c> bytes to the file, then fails as a full disk does; optionally fails at the flush.</summary>
internal sealed class FailingStream(Stream inner, int budget, bool failFlush = false) : Stream
{
    /// <summary>
    /// Counts down over all writes together, not per write.
    /// </summary>
    private int left = budget;

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => inner.Length;

    public override long Position
    {
        get => inner.Position;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    /// <summary>
    /// With a budget of 5, writes of 3 and 4 bytes pass 3 and then 2 before the exception. A total
    /// equal to the budget does not fail.
    /// </summary>
    public override void Write(ReadOnlySpan<byte> buffer)
    {
        int passed = Math.Min(left, buffer.Length);
        inner.Write(buffer[..passed]);
        left -= passed;
        if (passed < buffer.Length)
        {
            // Pushes the partial bytes on before failing, so the file really holds a cut-off save.
            inner.Flush();
            throw new IOException("No space left on device");
        }
    }

    public override void Flush()
    {
        // The data goes through first; only the report of success is replaced by an error.
        inner.Flush();
        if (failFlush) throw new IOException("Input/output error");
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
