namespace Sugarplum.Game.Services.Auth;

/// <summary>The authentication service's error codes, by name, as its refusals are reported.</summary>
public enum AuthError
{
    Failure,
    EmailAlreadyInUse,
    InvalidEmail,
    MissingEmail,
    MissingPassword,
    WeakPassword,
    WrongPassword,
    TooManyRequests,
    UserNotFound,
    UserTokenExpired,
    InvalidUserToken,
    NetworkRequestFailed,
    InvalidApiKey,
}
