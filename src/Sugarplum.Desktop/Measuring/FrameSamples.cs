namespace Sugarplum.Desktop.Measuring;

/// <summary>
/// What a measured run of frames saw. From the game: the milliseconds of each frame of a cascade (its update, its
/// drawing and showing it), the bytes each frame of play allocated on the main thread (swaps, cascades and the
/// settling after), and what each timed frame drew. From the bare window: the milliseconds and bytes of each of
/// those frames drawn again, in the same order. The game's run also draws each timed frame again in its own window
/// right after it, so the two are timed side by side under the same load of the machine.
/// </summary>
internal sealed class FrameSamples
{
    public List<double> FrameMilliseconds { get; init; } = [];

    public List<long> FrameBytes { get; init; } = [];

    /// <summary>The milliseconds of each timed frame drawn again, call by call, right after the game drew it.</summary>
    public List<double> ReplayMilliseconds { get; init; } = [];

    /// <summary>The process's resident memory once its frames were drawn, in bytes.</summary>
    public long ResidentBytes { get; set; }

    public DrawCensus? Census { get; init; }
}
