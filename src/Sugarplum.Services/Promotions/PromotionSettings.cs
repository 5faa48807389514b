namespace Sugarplum.Services.Promotions;

/// <summary>How the house promotions, the offerwall, the feedback store and the event log behave, and how long each keeps what it is sent.</summary>
public sealed record PromotionSettings
{
    /// <summary>How often a promotion fills a slot, 0 to 1; below 1 some requests find no fill, as a network's would.</summary>
    public double FillRate { get; init; } = 1;

    /// <summary>Days an event stays in the event log.</summary>
    public int EventDays { get; init; } = 90;

    /// <summary>Days a rating stays in the feedback store.</summary>
    public int FeedbackDays { get; init; } = 365;

    /// <summary>Days an offerwall claim is remembered; a one-time task's claim is kept as long as its player's total.</summary>
    public int ClaimDays { get; init; } = 400;

    /// <summary>Requests one network address may make to these paths in a minute.</summary>
    public int RequestsPerAddressPerMinute { get; init; } = 120;
}
