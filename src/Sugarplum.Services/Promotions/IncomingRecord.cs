namespace Sugarplum.Services.Promotions;

/// <summary>One record a game sends: an application event for the event log, or a rating ("feedback") for the feedback store.</summary>
public sealed record IncomingRecord(string Kind, string Name, double? Value, IReadOnlyDictionary<string, string> Parameters, long At);
