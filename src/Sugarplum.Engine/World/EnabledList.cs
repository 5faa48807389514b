using System.Collections;
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.World;

/// <summary>
/// Live components of one kind in the order they were switched on, for drawing and hit tests. Switching one off
/// leaves a gap rather than shifting every later one down, so pooled pieces and effects come and go at the same
/// cost however many there are; the gaps are closed, keeping the order, the next time the list is read or when it
/// would otherwise have to grow.
/// </summary>
public sealed class EnabledList<T> : IReadOnlyList<T> where T : Component
{
    private T?[] _slots = new T?[16];
    private int _used;
    private int _gaps;

    public int Count
    {
        get
        {
            CloseGaps();
            return _used;
        }
    }

    public T this[int index]
    {
        get
        {
            CloseGaps();
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_used, nameof(index));
            return _slots[index]!;
        }
    }

    internal void Add(T component)
    {
        if (_used == _slots.Length)
        {
            CloseGaps();
            if (_used == _slots.Length)
                Array.Resize(ref _slots, _slots.Length * 2);
        }
        component.WorldSlot = _used;
        _slots[_used++] = component;
    }

    internal void Remove(T component)
    {
        var slot = component.WorldSlot;
        if ((uint)slot >= (uint)_used || _slots[slot] != component)
            return;
        _slots[slot] = null;
        component.WorldSlot = -1;
        _gaps++;
    }

    public Enumerator GetEnumerator()
    {
        CloseGaps();
        return new Enumerator(this);
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void CloseGaps()
    {
        if (_gaps == 0)
            return;
        var kept = 0;
        for (var slot = 0; slot < _used; slot++)
        {
            if (_slots[slot] is not { } component)
                continue;
            component.WorldSlot = kept;
            _slots[kept++] = component;
        }
        Array.Clear(_slots, kept, _used - kept);
        (_used, _gaps) = (kept, 0);
    }

    /// <summary>Walks the list without allocating; a component switched off during the walk is passed over.</summary>
    public struct Enumerator(EnabledList<T> list) : IEnumerator<T>
    {
        private int _slot = -1;

        public readonly T Current => list._slots[_slot]!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++_slot < list._used)
            {
                if (list._slots[_slot] is not null)
                    return true;
            }
            return false;
        }

        public void Reset() => _slot = -1;

        public readonly void Dispose() { }
    }
}
