namespace Sugarplum.Engine.Audio;

/// <summary>
/// The audio thread's half of the mixer: the sounding voices, summed into each block the device asks for and passed
/// through the limiter. It only reads the commands the game thread posted and posts back the voices that fell silent.
/// </summary>
internal sealed class VoiceBank
{
    private readonly Voice[] _voices;
    private readonly CommandQueue<VoiceCommand> _commands;
    private readonly CommandQueue<int> _finished;
    private readonly PeakLimiter _limiter;
    private readonly int _sampleRate;
    private readonly float _rampStep;

    // A change of gain, or a stop, is spread over rampSamples, so neither clicks.
    public VoiceBank(int voices, int sampleRate, int rampSamples, PeakLimiter limiter, CommandQueue<VoiceCommand> commands, CommandQueue<int> finished)
    {
        _voices = new Voice[voices];
        _sampleRate = sampleRate;
        _rampStep = 1f / rampSamples;
        _limiter = limiter;
        _commands = commands;
        _finished = finished;
    }

    public void Render(Span<float> output)
    {
        while (_commands.TryDequeue(out var command))
            Apply(command);
        output.Clear();
        for (var v = 0; v < _voices.Length; v++)
        {
            ref var voice = ref _voices[v];
            if (voice.Samples is null)
                continue;
            if (!voice.AddTo(output, _rampStep))
            {
                voice = default;
                _finished.TryEnqueue(v);
            }
        }
        _limiter.Process(output);
    }

    private void Apply(in VoiceCommand command)
    {
        ref var voice = ref _voices[command.Voice];
        switch (command.Kind)
        {
            case VoiceCommandKind.Start:
                var clip = command.Clip!;
                voice = new Voice
                {
                    Samples = clip.Samples,
                    Step = (double)clip.SampleRate / _sampleRate * command.Pitch,
                    Gain = command.Gain,
                    Target = command.Gain,
                    Loop = command.Loop,
                };
                break;
            case VoiceCommandKind.Stop:
                voice.Stopping = true;
                break;
            case VoiceCommandKind.Change:
                voice.Target = command.Gain;
                voice.Loop = command.Loop;
                break;
        }
    }

    private struct Voice
    {
        public float[]? Samples;
        public double Step;
        public double Position;
        public float Gain;
        public float Target;
        public bool Loop;
        public bool Stopping;

        /// <summary>Adds the voice's next samples; false once it has nothing more to play.</summary>
        public bool AddTo(Span<float> output, float rampStep)
        {
            var samples = Samples!;
            var length = samples.Length;
            for (var i = 0; i < output.Length; i++)
            {
                var target = Stopping ? 0f : Target;
                if (Gain != target)
                    Gain = Gain < target ? Math.Min(target, Gain + rampStep) : Math.Max(target, Gain - rampStep);
                else if (Stopping)
                    return false;

                var at = (int)Position;
                var sample = samples[at];
                if (Step != 1)
                {
                    // Another rate than the device's: read between samples, the next one wrapping round a loop.
                    var next = at + 1 < length ? samples[at + 1] : Loop ? samples[0] : 0f;
                    sample += (float)(Position - at) * (next - sample);
                }
                output[i] += sample * Gain;

                Position += Step;
                if (Position >= length)
                {
                    if (!Loop)
                        return false;
                    Position -= length;
                }
            }
            return true;
        }
    }
}
