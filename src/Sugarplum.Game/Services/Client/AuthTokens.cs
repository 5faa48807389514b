namespace Sugarplum.Game.Services.Client;

/// <summary>A signed-in account as the services answer it: its id, address, name and the two tokens.</summary>
public sealed record AuthTokens(string Uid, string Email, string? DisplayName, string IdToken, string RefreshToken, TimeSpan ExpiresIn);
