namespace Sugarplum.Desktop.Measuring;

/// <summary>
/// What a measured run of frames saw. From the game: the milliseconds of each frame of a cascade (from the start of
/// one frame to the start of the next), the bytes each frame of play allocated on the main thread (swaps, cascades
/// and the settling after), and what one frame in the middle of a cascade drew. From the bare window: the same for
/// each frame it drew that census in.
/// </summary>
internal sealed class FrameSamples
{
    public List<double> FrameMilliseconds { get; init; } = [];

    public List<long> FrameBytes { get; init; } = [];

    public DrawCensus? Census { get; init; }
}
