using System.Runtime.CompilerServices;

namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>
/// A two-pole state-variable filter in its trapezoidal form, which stays stable and smooth while
/// its cutoff is swept, as whooshes and zaps need. The band-pass output peaks at unity gain.
/// </summary>
internal struct StateVariableFilter(FilterMode mode)
{
    private readonly FilterMode _mode = mode;
    private float _damping;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _state1;
    private float _state2;

    /// <summary>Sets the cutoff (or centre) in hertz and the resonance Q (0.707 is flat, higher rings).</summary>
    public void Tune(double hz, double q, int sampleRate)
    {
        var g = Math.Tan(Math.PI * Math.Min(hz, 0.49 * sampleRate) / sampleRate);
        var k = 1 / q;
        var a1 = 1 / (1 + (g * (g + k)));
        _damping = (float)k;
        _a1 = (float)a1;
        _a2 = (float)(g * a1);
        _a3 = (float)(g * g * a1);
    }

    /// <summary>Filters the samples in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Filter(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float input)
    {
        var v3 = input - _state2;
        var band = (_a1 * _state1) + (_a2 * v3);
        var low = _state2 + (_a2 * _state1) + (_a3 * v3);
        _state1 = (2 * band) - _state1;
        _state2 = (2 * low) - _state2;
        return _mode switch
        {
            FilterMode.LowPass => low,
            FilterMode.BandPass => _damping * band,
            _ => input - (_damping * band) - low,
        };
    }
}
