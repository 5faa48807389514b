namespace Sugarplum.Engine.Audio;

/// <summary>
/// Keeps the sum of every voice under a ceiling without clipping it. It looks a few milliseconds ahead: the gain
/// starts to ease down before a peak arrives, reaches what the peak needs exactly when it plays, and recovers slowly
/// after, so a burst of sounds is turned down smoothly rather than squared off. Below the ceiling it does nothing at
/// all, so a clip heard alone comes out unchanged, only later by the look-ahead.
/// </summary>
/// <remarks>
/// The gain each sample would need is held at its lowest over the look-ahead, and the held values are then averaged over
/// the same span: every average that covers a sample includes that sample's own need, so no output sample can pass the
/// ceiling, and the average makes the way down a smooth ramp.
/// </remarks>
internal sealed class PeakLimiter
{
    private const double Settled = 1e-6;

    private readonly float _ceiling;
    private readonly double _recovery;
    private readonly float[] _delayed;
    private readonly double[] _held;
    private readonly long[] _minimumAt;
    private readonly double[] _minimum;
    private long _sample;
    private int _minimumFirst;
    private int _minimumCount;
    private double _released = 1;
    private double _heldSum;
    private int _limited;

    /// <param name="ceiling">The largest sample it lets through.</param>
    /// <param name="lookAheadSamples">How far ahead it sees, and so how late it plays.</param>
    /// <param name="releaseSamples">The time constant, in samples, of the gain's recovery after a peak.</param>
    public PeakLimiter(float ceiling, int lookAheadSamples, float releaseSamples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(ceiling);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lookAheadSamples);
        _ceiling = ceiling;
        _recovery = 1 - Math.Exp(-1 / Math.Max(1, releaseSamples));
        _delayed = new float[lookAheadSamples];
        _held = new double[lookAheadSamples];
        Array.Fill(_held, 1.0);
        _heldSum = lookAheadSamples;
        _minimumAt = new long[lookAheadSamples];
        _minimum = new double[lookAheadSamples];
    }

    /// <summary>Samples between a sample going in and coming out.</summary>
    public int Latency => _delayed.Length - 1;

    /// <summary>Limits the samples in place.</summary>
    public void Process(Span<float> samples)
    {
        var span = _delayed.Length;
        for (var i = 0; i < samples.Length; i++, _sample++)
        {
            var input = samples[i];
            var size = Math.Abs(input);
            var need = size > _ceiling ? _ceiling / size : 1.0;
            var lowest = LowestNeed(need);

            // Down at once, back up slowly, and home exactly once there is no real difference left.
            _released = lowest < _released ? lowest : _released + ((lowest - _released) * _recovery);
            if (lowest >= 1 && _released > 1 - Settled)
                _released = 1;

            var slot = (int)(_sample % span);
            var old = _held[slot];
            _held[slot] = _released;
            _limited += (_released < 1 ? 1 : 0) - (old < 1 ? 1 : 0);
            _heldSum = _limited == 0 ? span : _heldSum + _released - old;
            _delayed[slot] = input;

            // With nothing held below 1 the gain is exactly 1, so an unlimited stretch passes bit for bit.
            var gain = _limited == 0 ? 1.0 : _heldSum / span;
            samples[i] = (float)(_delayed[(slot + 1) % span] * gain);
        }
    }

    // The lowest need over the look-ahead, kept as a queue of needs that rise from its front.
    private double LowestNeed(double need)
    {
        var span = _minimum.Length;
        if (_minimumCount > 0 && _minimumAt[_minimumFirst] <= _sample - span)
        {
            _minimumFirst = (_minimumFirst + 1) % span;
            _minimumCount--;
        }
        while (_minimumCount > 0 && _minimum[(_minimumFirst + _minimumCount - 1) % span] >= need)
            _minimumCount--;
        var last = (_minimumFirst + _minimumCount) % span;
        _minimum[last] = need;
        _minimumAt[last] = _sample;
        _minimumCount++;
        return _minimum[_minimumFirst];
    }
}
