/*
 * Joins a write-only and a read-only Stream through an unbounded channel of byte arrays. Each
 * write queues a copy of its bytes, and reads drain the chunks in order, waiting when none is
 * there. Complete ends the stream for the reader, and disposing the reader makes later writes
 * throw. The writer never waits for the reader, so unread chunks stay in memory.
 */
using System.Threading.Channels;

namespace Sugarplum.Services.Protocol;

/// <summary>
/// A one-way stream between two parts of one process: what the writing side writes, the reading side reads, in
/// order; the reader sees the end once the writer completes, and the writer is cancelled once the reader closes.
/// </summary>
internal sealed class ByteQueue
{
    /// <summary>
    /// Both options are promises the channel does not enforce: callers must keep to one read and
    /// one write at a time.
    /// </summary>
    private readonly Channel<byte[]> _chunks = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true, SingleWriter = true });
    private readonly CancellationTokenSource _readerClosed = new();

    public CancellationToken ReaderClosed => _readerClosed.Token;

    public Stream Writer => new WriteSide(this);

    /// <summary>
    /// Each get makes a new ReadSide with its own half-read chunk, so take it once and keep it; a
    /// second one would miss the rest of that chunk.
    /// </summary>
    public Stream Reader => new ReadSide(this);

    /// <summary>
    /// Chunks already queued are still read before the end shows, and a second call does nothing.
    /// Disposing the Writer stream does not call this, so the writing side must.
    /// </summary>
    public void Complete() => _chunks.Writer.TryComplete();

    private sealed class WriteSide(ByteQueue queue) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            queue.ReaderClosed.ThrowIfCancellationRequested();
            // Copied because the caller may reuse its buffer once Write returns. An unbounded
            // channel takes every chunk until it is completed, so writes belong before Complete.
            queue._chunks.Writer.TryWrite(buffer.ToArray());
        }

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
        {
            Write(buffer.Span);
            return ValueTask.CompletedTask;
        }

        public override Task FlushAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }

    private sealed class ReadSide(ByteQueue queue) : Stream
    {
        private byte[] _current = [];
        private int _offset;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            // A loop rather than a single test, because an empty write queues an empty chunk, and
            // returning 0 for it would look like the end of the stream.
            while (_offset == _current.Length)
            {
                // False comes only once the queue is completed and drained.
                if (!await queue._chunks.Reader.WaitToReadAsync(cancellationToken))
                    return 0;
                if (queue._chunks.Reader.TryRead(out var next))
                {
                    _current = next;
                    _offset = 0;
                }
            }
            // One read never joins two chunks: a 10-byte chunk read into a 4-byte buffer gives 4,
            // 4 and then 2 bytes, even if another chunk is waiting.
            var count = Math.Min(buffer.Length, _current.Length - _offset);
            _current.AsSpan(_offset, count).CopyTo(buffer.Span);
            _offset += count;
            return count;
        }

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            // Cancels the token that Write checks, so the next write throws
            // OperationCanceledException and the writing side can stop.
            if (disposing)
                queue._readerClosed.Cancel();
            base.Dispose(disposing);
        }
    }
}
