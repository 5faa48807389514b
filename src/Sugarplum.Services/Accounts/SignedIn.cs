namespace Sugarplum.Services.Accounts;

/// <summary>An account with a fresh ID token (an hour long) and the refresh token that renews it.</summary>
public sealed record SignedIn(Account Account, string IdToken, string RefreshToken, TimeSpan ExpiresIn);
