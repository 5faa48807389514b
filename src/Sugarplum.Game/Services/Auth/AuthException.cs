/*
 * Turns a failed services request into an authentication error that callers can branch on by code.
 * The services' error goes along as the inner exception, so its status and full text stay within
 * reach.
 */
using Sugarplum.Game.Services.Client;

namespace Sugarplum.Game.Services.Auth;

/// <summary>The authentication service's own error: a refusal with its <see cref="ErrorCode"/>.</summary>
public sealed class AuthException(AuthError errorCode, string message, Exception? inner = null) : Exception(message, inner)
{
    public AuthError ErrorCode { get; } = errorCode;

    /// <summary>The service's refusal in its own terms; the services' message stays in the text.</summary>
    public static AuthException From(ServicesError error) => new(Code(error), error.Unreachable ? "The services cannot be reached" : error.Code, error);

    private static AuthError Code(ServicesError error)
    {
        // Tested before the text, since an unreachable error may carry wording that is not a
        // refusal, such as "the stream was cut".
        if (error.Unreachable)
            return AuthError.NetworkRequestFailed;
        var code = error.Code;
        // Only the first word decides: "WEAK_PASSWORD : too short" is matched as "WEAK_PASSWORD",
        // and a message starting "API key" as "API". A word that is not listed becomes Failure.
        var end = code.IndexOf(' ', StringComparison.Ordinal);
        return (end < 0 ? code : code[..end]) switch
        {
            "EMAIL_EXISTS" => AuthError.EmailAlreadyInUse,
            "INVALID_EMAIL" => AuthError.InvalidEmail,
            "MISSING_EMAIL" => AuthError.MissingEmail,
            "MISSING_PASSWORD" => AuthError.MissingPassword,
            "WEAK_PASSWORD" => AuthError.WeakPassword,
            "INVALID_LOGIN_CREDENTIALS" => AuthError.WrongPassword,
            "TOO_MANY_ATTEMPTS_TRY_LATER" => AuthError.TooManyRequests,
            "USER_NOT_FOUND" => AuthError.UserNotFound,
            "TOKEN_EXPIRED" => AuthError.UserTokenExpired,
            "INVALID_ID_TOKEN" or "INVALID_REFRESH_TOKEN" => AuthError.InvalidUserToken,
            "API" => AuthError.InvalidApiKey,
            _ => AuthError.Failure,
        };
    }
}
