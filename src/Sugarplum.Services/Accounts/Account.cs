namespace Sugarplum.Services.Accounts;

/// <summary>A player's account as stored; <see cref="PasswordHash"/> never leaves the services.</summary>
public sealed record Account(
    string Uid,
    string Email,
    string? DisplayName,
    string PasswordHash,
    DateTimeOffset CreatedAt,
    DateTimeOffset PasswordUpdatedAt,
    DateTimeOffset LastLoginAt,
    DateTimeOffset ValidSince);
