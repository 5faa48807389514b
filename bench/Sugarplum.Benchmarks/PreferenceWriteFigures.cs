namespace Sugarplum.Benchmarks;

/// <summary>What a run of timed preference writes showed, in milliseconds.</summary>
/// <param name="Writes">How many writes were timed.</param>
/// <param name="Call">How long each write held up the thread that made it.</param>
/// <param name="UntilSaved">How long after the call each write was synced to the disk.</param>
/// <param name="AllocatedBytes">What the timed calls allocated on the calling thread, all together.</param>
public sealed record PreferenceWriteFigures(int Writes, Spread Call, Spread UntilSaved, long AllocatedBytes);
