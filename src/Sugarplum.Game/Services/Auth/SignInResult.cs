namespace Sugarplum.Game.Services.Auth;

/// <summary>A sign-in's result: the user, and whether the account was new.</summary>
public sealed record SignInResult(ServiceUser User, bool IsNewUser);
