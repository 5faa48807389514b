namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>Walks a <see cref="PitchGlide"/> sample by sample, giving the phase step of each.</summary>
internal struct GlideStepper
{
    private readonly double _factor;
    private double _step;
    private int _remaining;

    public GlideStepper(PitchGlide glide, int sampleRate)
    {
        _step = Sine.StepOf(glide.FromHz, sampleRate);
        _remaining = SampleCount.Of(glide.Seconds, sampleRate);
        _factor = _remaining > 0 ? Math.Pow(glide.ToHz / glide.FromHz, 1.0 / _remaining) : 1;
    }

    /// <summary>Samples left before the pitch holds.</summary>
    public readonly int Remaining => _remaining;

    public double Next()
    {
        var step = _step;
        if (_remaining > 0)
        {
            _step *= _factor;
            _remaining--;
        }

        return step;
    }
}
