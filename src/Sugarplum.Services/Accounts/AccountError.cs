/*
 * Carries a refused account request as an exception whose Code and Message hold the same platform
 * string, so any depth of the account code can throw it and a caller needs only Code and Status to
 * answer.
 */
namespace Sugarplum.Services.Accounts;

/// <summary>
/// An account request refused, with the platform's error message ("EMAIL_EXISTS", "WEAK_PASSWORD : ..."), which
/// its client libraries turn into their own error codes.
/// </summary>
public sealed class AccountError(string code, int status = 400) : Exception(code)
{
    public const string EmailExists = "EMAIL_EXISTS";
    public const string InvalidEmail = "INVALID_EMAIL";
    public const string MissingEmail = "MISSING_EMAIL";
    public const string MissingPassword = "MISSING_PASSWORD";
    /// <summary>
    /// The text after the colon is part of the code, so comparisons must use the whole string. The
    /// 6 in it has to agree with the length checks in SignUpAsync and UpdateAsync.
    /// </summary>
    public const string WeakPassword = "WEAK_PASSWORD : Password should be at least 6 characters";
    public const string InvalidLoginCredentials = "INVALID_LOGIN_CREDENTIALS";
    public const string TooManyAttempts = "TOO_MANY_ATTEMPTS_TRY_LATER";
    public const string InvalidIdToken = "INVALID_ID_TOKEN";
    public const string TokenExpired = "TOKEN_EXPIRED";
    public const string UserNotFound = "USER_NOT_FOUND";
    public const string InvalidRefreshToken = "INVALID_REFRESH_TOKEN";
    public const string MissingRefreshToken = "MISSING_REFRESH_TOKEN";
    public const string InvalidGrantType = "INVALID_GRANT_TYPE";
    public const string InvalidDisplayName = "INVALID_DISPLAY_NAME";
    public const string InvalidApiKey = "API key not valid. Please pass a valid API key.";

    public string Code { get; } = code;

    /// <summary>
    /// Stays at 400 unless the thrower passes another number.
    /// </summary>
    public int Status { get; } = status;
}
