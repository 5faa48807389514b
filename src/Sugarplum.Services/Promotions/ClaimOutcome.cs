namespace Sugarplum.Services.Promotions;

/// <summary>What a claim came to: the credits paid and the player's total, or why nothing was paid.</summary>
public sealed record ClaimOutcome(bool Paid, int Credits, int TotalCredits, string? Refusal)
{
    public const string UnknownTask = "UNKNOWN_TASK";
    public const string AlreadyClaimed = "ALREADY_CLAIMED";
}
