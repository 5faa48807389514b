namespace Sugarplum.Desktop.Tests.Crash;

/// <summary>
/// What the check made of one killed run: whether it passed, why, what the save holds now, how many changes the
/// journal tells of (Made) and how many of them it says were on disk (Saved).
/// </summary>
internal sealed record SaveVerdict(bool Passed, string Finding, Dictionary<string, object> Holds, long Made, long Saved);
