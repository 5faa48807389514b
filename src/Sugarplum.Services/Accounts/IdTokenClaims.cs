namespace Sugarplum.Services.Accounts;

/// <summary>What a checked ID token says: whose it is and when it was issued and runs out.</summary>
public sealed record IdTokenClaims(string Uid, DateTimeOffset IssuedAt, DateTimeOffset ExpiresAt);
