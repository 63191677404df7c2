using LocalServer;

namespace Net.Tests.LocalServer;

/// <summary>The link's stream: a batch's frames leave in one write with their bytes and order kept; nothing is held unasked or for good.</summary>
public class CorkedStreamTests
{
    /// <summary>Each case: the sizes written while corked, and the writes the connection sees after the uncork.</summary>
    public static TheoryData<int[], int[]> Batches => new()
    {
        { new[] { 40, 21 }, new[] { 61 } },
        { new[] { 30, 30, 30 }, new[] { 90 } },
        // Past the held limit the writes go on at once, the held bytes first.
        { new[] { 60_000, 10_000 }, new[] { 60_000, 10_000 } },
    };

    [Theory]
    [MemberData(nameof(Batches))]
    public async Task Corked_writes_leave_together_in_order(int[] sizes, int[] expectedWrites)
    {
        var inner = new RecordingStream();
        var stream = new CorkedStream(inner);
        var written = new List<byte>();
        stream.Cork();
        for (int i = 0; i < sizes.Length; i++)
        {
            var frame = Enumerable.Range(0, sizes[i]).Select(b => (byte)(i * 31 + b)).ToArray();
            written.AddRange(frame);
            await stream.WriteAsync(frame);
            await stream.FlushAsync();
        }
        await stream.UncorkAsync(CancellationToken.None);

        Assert.Equal(expectedWrites, inner.Writes.Select(w => w.Length));
        Assert.Equal(written, inner.Writes.SelectMany(w => w));
        Assert.True(inner.Flushes >= 1);
    }

    [Fact]
    public async Task Uncorked_writes_go_straight_through_and_held_bytes_are_not_lost_after_a_failed_batch()
    {
        var inner = new RecordingStream();
        var stream = new CorkedStream(inner);
        await stream.WriteAsync(new byte[] { 1, 2 });
        Assert.Single(inner.Writes);

        stream.Cork();
        await stream.WriteAsync(new byte[] { 3 });
        stream.StopHolding();
        await stream.WriteAsync(new byte[] { 4 });

        Assert.Equal(new byte[] { 1, 2, 3, 4 }, inner.Writes.SelectMany(w => w));
    }

    private sealed class RecordingStream : MemoryStream
    {
        public List<byte[]> Writes { get; } = new();
        public int Flushes { get; private set; }

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken token = default)
        {
            Writes.Add(buffer.ToArray());
            return ValueTask.CompletedTask;
        }

        public override Task FlushAsync(CancellationToken token)
        {
            Flushes++;
            return Task.CompletedTask;
        }
    }
}
