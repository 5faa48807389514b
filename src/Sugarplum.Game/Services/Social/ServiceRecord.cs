namespace Sugarplum.Game.Services.Social;

/// <summary>
/// One record waiting to go to the service: an application event for the event log, or a rating for the feedback
/// store. <see cref="At"/> is the moment it happened, in Unix milliseconds.
/// </summary>
public sealed record ServiceRecord(string Kind, string Name, double? Value, Dictionary<string, string> Parameters, long At)
{
    public const string EventKind = "event";
    public const string FeedbackKind = "feedback";
}
