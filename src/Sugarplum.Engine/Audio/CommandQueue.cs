namespace Sugarplum.Engine.Audio;

/// <summary>
/// A fixed ring of values handed from one thread to one other without a lock: the game thread posts what the audio
/// thread must do, and the audio thread posts back what it has finished. Neither side ever allocates or waits.
/// </summary>
internal sealed class CommandQueue<T>
    where T : struct
{
    private readonly T[] _items;
    private readonly int _mask;
    private long _head;
    private long _tail;

    /// <param name="capacity">A power of two.</param>
    public CommandQueue(int capacity)
    {
        if (capacity <= 0 || (capacity & (capacity - 1)) != 0)
            throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "The capacity must be a power of two.");
        _items = new T[capacity];
        _mask = capacity - 1;
    }

    /// <summary>Posts a value; false, and nothing posted, when the ring is full.</summary>
    public bool TryEnqueue(in T item)
    {
        var tail = _tail;
        if (tail - Volatile.Read(ref _head) == _items.Length)
            return false;
        _items[tail & _mask] = item;
        // The value is written before the reader can see the new tail.
        Volatile.Write(ref _tail, tail + 1);
        return true;
    }

    public bool TryDequeue(out T item)
    {
        var head = _head;
        if (head == Volatile.Read(ref _tail))
        {
            item = default;
            return false;
        }
        item = _items[head & _mask];
        _items[head & _mask] = default;
        Volatile.Write(ref _head, head + 1);
        return true;
    }
}
