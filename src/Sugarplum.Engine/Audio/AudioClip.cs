namespace Sugarplum.Engine.Audio;

/// <summary>
/// A named sound: mono samples in the range −1 to 1 at a sample rate. A clip can be handed out before its samples
/// are made, so a screen can be laid out while its sounds are still being synthesised: until they arrive it has no
/// samples, and plays nothing.
/// </summary>
public sealed class AudioClip
{
    private readonly float[]? _samples;
    private readonly Task<float[]>? _coming;

    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, sampleRate) => _samples = samples;

    /// <param name="name">The clip's name.</param>
    /// <param name="sampleRate">The rate the samples will come at.</param>
    /// <param name="samples">Makes the samples; a clip whose samples fail to come stays silent.</param>
    public AudioClip(string name, int sampleRate, Task<float[]> samples)
        : this(name, sampleRate) => _coming = samples;

    private AudioClip(string name, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples; none while they are still being made. Safe to read from any thread.</summary>
    public float[] Samples => _samples ?? (_coming!.IsCompletedSuccessfully ? _coming.Result : []);

    /// <summary>False while the samples are still being made, and for good if making them failed.</summary>
    public bool IsReady => _samples is not null || _coming!.IsCompletedSuccessfully;

    public int SampleRate { get; }

    /// <summary>Length in seconds; 0 while the samples are still being made.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
