namespace LocalServer;

/// <summary>
/// The upgraded connection's stream, which can hold its writes for a moment: while a batch's frames are written
/// one by one, they gather here and leave in one write and one flush, so a batch's answer and its acknowledgement
/// list cost the connection one send instead of one each. The bytes are the same; only their grouping differs.
/// Reads pass straight through.
/// </summary>
internal sealed class CorkedStream : Stream
{
    // Past this much held, the writes go on at once: a large batch is not buffered whole.
    private const int MaxHeldBytes = 64 * 1024;

    private readonly Stream m_Inner;
    private byte[] m_Held = new byte[4096];
    private int m_HeldLength;
    private bool m_Corked;

    public CorkedStream(Stream inner) => m_Inner = inner;

    /// <summary>Holds the writes until <see cref="UncorkAsync"/>; one writer at a time (the link's send lock).</summary>
    public void Cork() => m_Corked = true;

    /// <summary>Writes what was held in one go and lets writes through again.</summary>
    public async ValueTask UncorkAsync(CancellationToken token)
    {
        m_Corked = false;
        await WriteHeldAsync(token).ConfigureAwait(false);
    }

    /// <summary>Lets writes through again without writing what is held (a send failed; the next write takes it along).</summary>
    public void StopHolding() => m_Corked = false;

    private async ValueTask WriteHeldAsync(CancellationToken token)
    {
        if (m_HeldLength == 0)
            return;
        int length = m_HeldLength;
        m_HeldLength = 0;
        await m_Inner.WriteAsync(m_Held.AsMemory(0, length), token).ConfigureAwait(false);
        await m_Inner.FlushAsync(token).ConfigureAwait(false);
    }

    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken token = default)
    {
        if (!m_Corked || m_HeldLength + buffer.Length > MaxHeldBytes)
        {
            await WriteHeldAsync(token).ConfigureAwait(false);
            await m_Inner.WriteAsync(buffer, token).ConfigureAwait(false);
            return;
        }
        if (m_HeldLength + buffer.Length > m_Held.Length)
            Array.Resize(ref m_Held, Math.Max(m_Held.Length * 2, m_HeldLength + buffer.Length));
        buffer.Span.CopyTo(m_Held.AsSpan(m_HeldLength));
        m_HeldLength += buffer.Length;
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken token) =>
        WriteAsync(buffer.AsMemory(offset, count), token).AsTask();

    public override void Write(byte[] buffer, int offset, int count) => WriteAsync(buffer, offset, count, CancellationToken.None).GetAwaiter().GetResult();

    public override Task FlushAsync(CancellationToken token) => m_Corked ? Task.CompletedTask : m_Inner.FlushAsync(token);

    public override void Flush() => FlushAsync(CancellationToken.None).GetAwaiter().GetResult();

    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken token = default) => m_Inner.ReadAsync(buffer, token);

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken token) => m_Inner.ReadAsync(buffer, offset, count, token);

    public override int Read(byte[] buffer, int offset, int count) => m_Inner.Read(buffer, offset, count);

    public override bool CanRead => m_Inner.CanRead;
    public override bool CanWrite => m_Inner.CanWrite;
    public override bool CanSeek => false;
    public override long Length => throw new NotSupportedException();
    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            m_Inner.Dispose();
        base.Dispose(disposing);
    }

    public override async ValueTask DisposeAsync()
    {
        await m_Inner.DisposeAsync().ConfigureAwait(false);
        await base.DisposeAsync().ConfigureAwait(false);
    }
}
