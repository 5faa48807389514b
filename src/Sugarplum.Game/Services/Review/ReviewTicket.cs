namespace Sugarplum.Game.Services.Review;

/// <summary>The permission the review flow gives to launch it once.</summary>
public sealed record ReviewTicket(DateTimeOffset IssuedAt);
