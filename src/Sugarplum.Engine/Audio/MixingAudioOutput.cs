namespace Sugarplum.Engine.Audio;

/// <summary>
/// An output that mixes every source into one stream of samples for a device to pull. Plays of one clip at one pitch
/// within a few frames (the candies of a match each asking for "their" sound) become one voice, louder the more
/// joined it, no clip sounds more than a few times at once, looping voices wrap round inside the mixer without a gap,
/// and a limiter keeps the sum under full scale. Playing allocates nothing, and clips are read as they are, so nothing is converted or
/// uploaded when a sound is first heard. A clip played while its samples are still being made (at start-up) starts
/// once they arrive: a looping one whenever that is, any other only within <see cref="AudioSource.LongestWaitForSamples"/>.
/// </summary>
/// <remarks>
/// <see cref="Play"/>, <see cref="Stop"/>, <see cref="Refresh"/> and <see cref="EndFrame"/> belong to the game thread;
/// <see cref="Render"/> to the device's thread. The two halves share only two lock-free queues.
/// </remarks>
public sealed class MixingAudioOutput : IAudioOutput
{
    /// <summary>
    /// The largest sample that leaves the mixer: a decibel and a half under full scale, so that the peaks between
    /// samples, which a device's reconstruction brings out, stay a decibel under it too.
    /// </summary>
    public const float Ceiling = 0.84f;

    /// <summary>Voices that may sound together.</summary>
    public const int MaxVoices = 64;

    /// <summary>Voices one clip may hold at once; a further play takes over the oldest.</summary>
    public const int VoicesPerClip = 4;

    // Every doubling of the plays merged into one voice adds two decibels, up to eight (sixteen plays): a clear of
    // thirty candies sounds bigger than a line of three, and never harsh.
    private const float MergeDbPerDoubling = 2;
    private const int MergedCopiesHeard = 16;

    /// <summary>A play this many frames after a voice of the same clip and pitch began joins that voice.</summary>
    public const int MergeFrames = 2;

    // Two pitches this close are heard as one.
    private const float SamePitch = 1e-3f;

    private const float LookAheadSeconds = 0.005f;
    private const float ReleaseSeconds = 0.15f;
    private const float RampSeconds = 0.005f;

    private readonly VoiceBank _bank;
    private readonly CommandQueue<VoiceCommand> _commands = new(1024);
    private readonly CommandQueue<int> _finished = new(MaxVoices);
    private readonly Slot[] _slots = new Slot[MaxVoices];
    private readonly Stack<int> _free = new(MaxVoices);
    private readonly Dictionary<AudioSource, int> _bound = new(MaxVoices * 2);
    private readonly List<PendingPlay> _pending = new(MaxVoices);
    private readonly List<AudioSource> _waitingForSamples = new(MaxVoices);
    private long _frame;

    public MixingAudioOutput(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        var limiter = new PeakLimiter(Ceiling, Samples(LookAheadSeconds), Samples(ReleaseSeconds));
        Latency = limiter.Latency;
        _bank = new VoiceBank(MaxVoices, sampleRate, Samples(RampSeconds), limiter, _commands, _finished);
        for (var slot = MaxVoices - 1; slot >= 0; slot--)
            _free.Push(slot);
    }

    public int SampleRate { get; }

    /// <summary>Samples from a voice starting to its first sample leaving <see cref="Render"/>.</summary>
    public int Latency { get; }

    /// <summary>Voices sounding or fading out, as the game thread last heard.</summary>
    public int VoicesInUse => MaxVoices - _free.Count;

    /// <summary>The gain a clip played by <paramref name="copies"/> sources in one frame is heard at.</summary>
    public static float MergedGain(int copies) =>
        MathF.Pow(10, MergeDbPerDoubling * MathF.Log2(Math.Clamp(copies, 1, MergedCopiesHeard)) / 20);

    public void Play(AudioSource source)
    {
        Release(source);
        if (source.Clip is not { } clip)
            return;
        if (clip.Samples.Length > 0)
            _pending.Add(new PendingPlay(source, clip));
        else if (!clip.IsReady && _waitingForSamples.Count < MaxVoices)
            _waitingForSamples.Add(source);
    }

    public void Stop(AudioSource source) => Release(source);

    public void Refresh(AudioSource source)
    {
        if (_bound.TryGetValue(source, out var slot))
            PostChange(slot);
    }

    /// <summary>
    /// Once a frame, after the game's tick: starts the frame's plays, one voice per clip, and takes back the voices the
    /// device has finished.
    /// </summary>
    public void EndFrame()
    {
        while (_finished.TryDequeue(out var slot))
            Free(slot);
        for (var i = _waitingForSamples.Count - 1; i >= 0; i--)
        {
            var source = _waitingForSamples[i];
            var clip = source.Clip;
            if (clip is { IsReady: false } && (source.Loop || source.PlayingFor <= AudioSource.LongestWaitForSamples))
                continue;
            _waitingForSamples.RemoveAt(i);
            if (clip is { Samples.Length: > 0 })
                _pending.Add(new PendingPlay(source, clip));
        }
        while (_pending.Count > 0)
            StartMerged(_pending[^1].Clip);
        _frame++;
    }

    /// <summary>Fills the buffer with the next samples of the mix. Called by the device's thread.</summary>
    public void Render(Span<float> output) => _bank.Render(output);

    private int Samples(float seconds) => Math.Max(1, (int)MathF.Round(seconds * SampleRate));

    // Every play of the clip at the pitch of the last one waiting this frame joins one voice: a voice of theirs begun a
    // frame or two ago, else a new one.
    private void StartMerged(AudioClip clip)
    {
        var pitch = _pending[^1].Source.Pitch;
        if (RecentVoice(clip, pitch) is var recent and >= 0)
        {
            JoinRecent(recent, clip, pitch);
            return;
        }
        var slot = TakeSlot(clip);
        var copies = 0;
        var loudest = 0f;
        var loop = false;
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var play = _pending[i];
            if (play.Clip != clip || MathF.Abs(play.Source.Pitch - pitch) > SamePitch)
                continue;
            copies++;
            loudest = Math.Max(loudest, Loudness(play.Source));
            loop |= play.Source.Loop;
            if (slot >= 0)
                _bound[play.Source] = slot;
            _pending[i] = _pending[^1];
            _pending.RemoveAt(_pending.Count - 1);
        }
        if (slot < 0)
            return;
        _slots[slot] = new Slot(clip, _frame, copies, Stopping: false, pitch);
        if (!_commands.TryEnqueue(VoiceCommand.Start(slot, clip, loudest * MergedGain(copies), loop, pitch)))
        {
            Unbind(slot);
            _slots[slot] = default;
            _free.Push(slot);
        }
    }

    // The voice of this clip and pitch begun within the last few frames and still sounding, or -1.
    private int RecentVoice(AudioClip clip, float pitch)
    {
        for (var slot = 0; slot < MaxVoices; slot++)
        {
            var state = _slots[slot];
            if (state.Clip == clip && !state.Stopping && _frame - state.StartedInFrame <= MergeFrames
                && MathF.Abs(state.Pitch - pitch) <= SamePitch)
                return slot;
        }
        return -1;
    }

    private void JoinRecent(int slot, AudioClip clip, float pitch)
    {
        var joined = 0;
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var play = _pending[i];
            if (play.Clip != clip || MathF.Abs(play.Source.Pitch - pitch) > SamePitch)
                continue;
            _bound[play.Source] = slot;
            joined++;
            _pending[i] = _pending[^1];
            _pending.RemoveAt(_pending.Count - 1);
        }
        _slots[slot] = _slots[slot] with { Members = _slots[slot].Members + joined };
        PostChange(slot);
    }

    // A free voice, after making room when the clip already holds its share; -1 when every voice is taken.
    private int TakeSlot(AudioClip clip)
    {
        var holding = 0;
        var oldest = -1;
        for (var slot = 0; slot < MaxVoices; slot++)
        {
            var state = _slots[slot];
            if (state.Clip != clip || state.Stopping)
                continue;
            holding++;
            if (oldest < 0 || state.StartedInFrame < _slots[oldest].StartedInFrame)
                oldest = slot;
        }
        if (holding >= VoicesPerClip)
            StopSlot(oldest);
        return _free.TryPop(out var free) ? free : -1;
    }

    private void Release(AudioSource source)
    {
        if (_waitingForSamples.Remove(source))
            return;
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Source == source)
            {
                _pending.RemoveAt(i);
                return;
            }
        }
        if (!_bound.Remove(source, out var slot))
            return;
        ref var state = ref _slots[slot];
        state = state with { Members = state.Members - 1 };
        if (state.Members == 0)
            StopSlot(slot);
        else
            PostChange(slot);
    }

    private void StopSlot(int slot)
    {
        Unbind(slot);
        _slots[slot] = _slots[slot] with { Stopping = true };
        _commands.TryEnqueue(VoiceCommand.Stop(slot));
    }

    private void Free(int slot)
    {
        Unbind(slot);
        _slots[slot] = default;
        _free.Push(slot);
    }

    private void Unbind(int slot)
    {
        // Removing while walking a dictionary is allowed, and the walk allocates nothing.
        foreach (var (source, bound) in _bound)
        {
            if (bound == slot)
                _bound.Remove(source);
        }
    }

    // A merged voice is as loud as its loudest member and loops while any member does.
    private void PostChange(int slot)
    {
        var loudest = 0f;
        var loop = false;
        var members = 0;
        foreach (var (source, bound) in _bound)
        {
            if (bound != slot)
                continue;
            members++;
            loudest = Math.Max(loudest, Loudness(source));
            loop |= source.Loop;
        }
        _commands.TryEnqueue(VoiceCommand.Change(slot, loudest * MergedGain(members), loop));
    }

    private static float Loudness(AudioSource source) => source.Mute ? 0f : source.Volume;

    private readonly record struct PendingPlay(AudioSource Source, AudioClip Clip);

    private readonly record struct Slot(AudioClip? Clip, long StartedInFrame, int Members, bool Stopping, float Pitch = 1);
}
