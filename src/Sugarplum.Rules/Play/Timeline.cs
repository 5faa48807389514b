namespace Sugarplum.Rules.Play;

/// <summary>
/// The board's waits, counted in frames: a wait of some seconds ends in the first frame at or after them (at the
/// earliest the next frame), and work due in one frame runs in the order it began. Only a handful of waits are ever
/// pending at once, so a short list serves.
/// </summary>
internal sealed class Timeline(float gameSecondsPerFrame)
{
    /// <summary>Frames whose time lands a hair short of a round figure still count as arrived.</summary>
    private const double Tolerance = 1e-5;

    /// <summary>The clock of a timed level counts real seconds, however fast the game is set to move.</summary>
    public const float RealSecondsPerFrame = 1f / 60f;

    /// <summary>Comes after every other order, for work that ends a frame.</summary>
    public const long EndOfFrame = long.MaxValue;

    private readonly List<TimedItem> _pending = new(16);
    private long _orders;

    public long Frame { get; private set; }

    /// <summary>Whether the board has work waiting beyond the idle hint and the clock.</summary>
    public bool BoardBusy
    {
        get
        {
            foreach (var item in _pending)
            {
                if (item.Work is not (TimedWork.Hint or TimedWork.Clock))
                    return true;
            }
            return false;
        }
    }

    /// <summary>A new place in the order, for work begun now.</summary>
    public long Begin() => ++_orders;

    public void After(float seconds, TimedWork work, long order, int step = 0) =>
        _pending.Add(new TimedItem(work, Frame + FramesFor(seconds, gameSecondsPerFrame), order, step));

    public void AfterRealSeconds(float seconds, TimedWork work, long order) =>
        _pending.Add(new TimedItem(work, Frame + FramesFor(seconds, RealSecondsPerFrame), order));

    public void Cancel(TimedWork work)
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].Work == work)
                _pending.RemoveAt(i);
        }
    }

    /// <summary>Takes the next work due no later than <paramref name="lastFrame"/> and moves the clock to its frame.</summary>
    public bool TryTakeNext(long lastFrame, out TimedItem item)
    {
        var next = -1;
        for (var i = 0; i < _pending.Count; i++)
        {
            var candidate = _pending[i];
            if (candidate.Frame > lastFrame)
                continue;
            if (next < 0 || candidate.Frame < _pending[next].Frame ||
                (candidate.Frame == _pending[next].Frame && candidate.Order < _pending[next].Order))
                next = i;
        }
        if (next < 0)
        {
            item = default;
            return false;
        }
        item = _pending[next];
        _pending.RemoveAt(next);
        Frame = item.Frame;
        return true;
    }

    /// <summary>Moves the clock on to a frame with nothing due before it.</summary>
    public void MoveTo(long frame) => Frame = Math.Max(Frame, frame);

    public static long FramesFor(float seconds, float secondsPerFrame) =>
        Math.Max(1, (long)Math.Ceiling((seconds - Tolerance) / secondsPerFrame));
}
