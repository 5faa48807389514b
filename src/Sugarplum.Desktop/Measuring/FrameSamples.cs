namespace Sugarplum.Desktop.Measuring;

/// <summary>
/// What a measured run of frames saw. From the game: the milliseconds of each frame of a cascade (its update, its
/// drawing and showing it), the bytes each frame of play allocated on the main thread (swaps, cascades and the
/// settling after), and what each timed frame drew. From the bare window: the milliseconds and bytes of each of
/// those frames drawn again, in the same order.
/// </summary>
internal sealed class FrameSamples
{
    public List<double> FrameMilliseconds { get; init; } = [];

    public List<long> FrameBytes { get; init; } = [];

    public DrawCensus? Census { get; init; }
}
