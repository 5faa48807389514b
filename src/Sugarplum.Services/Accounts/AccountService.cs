/*
 * Runs the account operations by joining the table, the password hasher, the throttle and the
 * token signer. OpenAsync is the way in: it prepares the schema and the signing key before an
 * instance exists. Sign-up and sign-in check their input, count the attempt, do the slow hashing,
 * write the account and end in IssueAsync, which stores a refresh token and signs an ID token.
 * Calls made with an ID token go through LookupAsync, which compares the token's issue time with
 * the account's ValidSince. Accounts are immutable records, so a change is made on a copy and then
 * saved.
 */
using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using Sugarplum.Services.Storage;

namespace Sugarplum.Services.Accounts;

/// <summary>
/// E-mail and password accounts: creation, sign-in, look-up, profile and password changes, and token renewal.
/// Refusals are <see cref="AccountError"/>s carrying the platform's messages. Logs name accounts by id only: no
/// password, token or hash is ever written to a log.
/// </summary>
public sealed class AccountService
{
    private const string UidAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int LongestEmail = 254;
    private const int LongestDisplayName = 256;

    private readonly AccountTable _table;
    private readonly PasswordHasher _hasher;
    private readonly SignInThrottle _throttle;
    private readonly TokenSigner _signer;
    private readonly TimeProvider _time;
    private readonly ILogger _log;

    private AccountService(AccountTable table, AccountSettings settings, TokenSigner signer, TimeProvider time, ILogger log)
    {
        _table = table;
        // One hasher serves the whole service, because its limit on simultaneous hashes is held
        // per instance.
        _hasher = new PasswordHasher(settings.PasswordIterations);
        _throttle = new SignInThrottle(settings.SignInsPerAddressPerMinute, settings.SignInsPerAccountPerMinute, time);
        _signer = signer;
        _time = time;
        _log = log;
    }

    /// <summary>
    /// Verify on this signer checks only the token itself; the comparison with ValidSince that
    /// catches revoked tokens is made in LookupAsync.
    /// </summary>
    public TokenSigner Tokens => _signer;

    public static async Task<AccountService> OpenAsync(ServiceStore store, AccountSettings settings, TimeProvider time, ILogger log, CancellationToken cancellation = default)
    {
        // The schema must come first, since KeyAsync below reads and writes one of its tables.
        await store.EnsureSchemaAsync(AccountTable.Schema, cancellation);
        var table = new AccountTable(store);
        // A configured key bypasses the store. Otherwise 32 random bytes are kept there as Base64
        // and the same key comes back on later starts, so tokens signed before a restart still
        // verify.
        var key = settings.SigningKey
            ?? Convert.FromBase64String(await table.KeyAsync("token_signing", () => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))));
        return new AccountService(table, settings, new TokenSigner(key, settings.ProjectId, time), time, log);
    }

    public async Task<SignedIn> SignUpAsync(string? email, string? password, string? displayName, string networkAddress)
    {
        var address = CheckEmail(email);
        if (string.IsNullOrEmpty(password))
            throw new AccountError(AccountError.MissingPassword);
        if (password.Length < 6)
            throw new AccountError(AccountError.WeakPassword);
        CheckDisplayName(displayName);
        // Input is checked before this point, so a malformed request uses up no attempt, and
        // hashing comes after it, so a throttled request costs no hash. With null for the account,
        // only the network address is counted.
        if (!_throttle.TryAttempt(networkAddress, null))
            throw new AccountError(AccountError.TooManyAttempts);
        // One reading of the clock fills all four times, so a new account's creation, password,
        // login and validity times agree.
        var now = _time.GetUtcNow();
        var account = new Account(RandomNumberGenerator.GetString(UidAlphabet, 28), address, string.IsNullOrEmpty(displayName) ? null : displayName,
            await _hasher.HashAsync(password), now, now, now, now);
        // The insert itself decides whether the e-mail is free. Looking it up first would let two
        // simultaneous sign-ups both find it unused.
        if (!await _table.TryAddAsync(account))
            throw new AccountError(AccountError.EmailExists);
        _log.LogInformation("Account {Uid} created", account.Uid);
        return await IssueAsync(account);
    }

    public async Task<SignedIn> SignInAsync(string? email, string? password, string networkAddress)
    {
        var address = CheckEmail(email);
        if (string.IsNullOrEmpty(password))
            throw new AccountError(AccountError.MissingPassword);
        // The normalised address is counted, so different letter cases of one e-mail share one
        // allowance.
        if (!_throttle.TryAttempt(networkAddress, address))
        {
            _log.LogWarning("Too many sign-in attempts from one address or for one account; refused for now");
            throw new AccountError(AccountError.TooManyAttempts);
        }
        var account = await _table.FindByEmailAsync(address);
        // The password is verified before the null test, so an unknown e-mail costs a hash as
        // well; swapping the operands would skip it. Both failures give the same refusal, which
        // does not tell which part was wrong.
        if (!await _hasher.VerifyAsync(password, account?.PasswordHash) || account is null)
            throw new AccountError(AccountError.InvalidLoginCredentials);
        // Set before issuing, because the signer writes LastLoginAt into the token as auth_time.
        account = account with { LastLoginAt = _time.GetUtcNow() };
        await _table.UpdateAsync(account);
        _log.LogInformation("Account {Uid} signed in", account.Uid);
        return await IssueAsync(account);
    }

    /// <summary>The account an ID token belongs to, refusing a token issued before the account's tokens were revoked.</summary>
    public async Task<Account> LookupAsync(string? idToken)
    {
        var claims = _signer.Verify(idToken);
        var account = await _table.FindByUidAsync(claims.Uid) ?? throw new AccountError(AccountError.UserNotFound);
        // The comparison is strict: with ValidSince at 12:00:05, a token issued at 12:00:04 is
        // refused and one issued at 12:00:05 passes. Token times are whole seconds, so a stricter
        // test would refuse tokens issued right after a password change.
        if (claims.IssuedAt < account.ValidSince)
            throw new AccountError(AccountError.TokenExpired);
        return account;
    }

    /// <summary>
    /// Changes the display name (<paramref name="removeDisplayName"/> clears it) and the password. A new password
    /// revokes every token the account had and returns fresh ones; otherwise the result carries no tokens.
    /// </summary>
    public async Task<(Account Account, SignedIn? Renewed)> UpdateAsync(string? idToken, string? displayName, bool removeDisplayName, string? password)
    {
        var account = await LookupAsync(idToken);
        CheckDisplayName(displayName);
        // Removal wins when a new name is sent as well; with neither, the name stays as it is.
        if (removeDisplayName)
            account = account with { DisplayName = null };
        else if (displayName is not null)
            account = account with { DisplayName = displayName };
        SignedIn? renewed = null;
        if (password is not null)
        {
            // Thrown before anything is written, so a weak password also leaves a display name
            // sent with it unsaved.
            if (password.Length < 6)
                throw new AccountError(AccountError.WeakPassword);
            var now = _time.GetUtcNow();
            // Tokens issued in the same second as the change stay good; those before it do not.
            account = account with { PasswordHash = await _hasher.HashAsync(password), PasswordUpdatedAt = now };
            // Must run before RevokeAsync: this writes the whole row, including the old
            // ValidSince, and would undo the new one if it came second.
            await _table.UpdateAsync(account);
            await _table.RevokeAsync(account.Uid, now);
            // RevokeAsync changes only the stored row, so the copy in memory is brought level with
            // it, cut to whole seconds: 12:00:05.800 becomes 12:00:05.
            account = account with { ValidSince = DateTimeOffset.FromUnixTimeSeconds(now.ToUnixTimeSeconds()) };
            // Has to follow the revocation, which marks all the account's stored refresh tokens
            // and would take the new one with them.
            renewed = await IssueAsync(account);
            _log.LogInformation("Account {Uid} changed its password; its earlier tokens are revoked", account.Uid);
        }
        else
            await _table.UpdateAsync(account);
        return (account, renewed);
    }

    /// <summary>A fresh ID token for a refresh token that is known and not revoked.</summary>
    public async Task<SignedIn> RefreshAsync(string? refreshToken)
    {
        if (string.IsNullOrEmpty(refreshToken))
            throw new AccountError(AccountError.MissingRefreshToken);
        // Unknown and revoked tokens both come back as null and get the same refusal.
        var uid = await _table.FindRefreshTokenOwnerAsync(refreshToken) ?? throw new AccountError(AccountError.InvalidRefreshToken);
        var account = await _table.FindByUidAsync(uid) ?? throw new AccountError(AccountError.UserNotFound);
        // The caller's refresh token is handed back unchanged and only the ID token is new.
        // LastLoginAt is not touched, so auth_time still tells of the last real sign-in.
        return new SignedIn(account, _signer.Issue(account), refreshToken, TokenSigner.Lifetime);
    }

    /// <summary>Revokes every refresh token of the account, and its ID tokens issued until now.</summary>
    public Task RevokeAsync(string uid) => _table.RevokeAsync(uid, _time.GetUtcNow());

    private async Task<SignedIn> IssueAsync(Account account)
    {
        // 40 random bytes give 56 Base64 characters, or 54 once the two padding signs are trimmed;
        // the replacements make the text fit for URLs.
        var refresh = Convert.ToBase64String(RandomNumberGenerator.GetBytes(40)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        // The table keeps only a hash, so the result returned below is the one place the readable
        // token appears.
        await _table.AddRefreshTokenAsync(refresh, account.Uid, _time.GetUtcNow());
        return new SignedIn(account, _signer.Issue(account), refresh, TokenSigner.Lifetime);
    }

    private static string CheckEmail(string? email)
    {
        if (string.IsNullOrWhiteSpace(email))
            throw new AccountError(AccountError.MissingEmail);
        var trimmed = email.Trim();
        var at = trimmed.IndexOf('@', StringComparison.Ordinal);
        // An index of -1 (no @) or 0 (nothing before it) fails the same test. Differing first and
        // last positions mean a second @: "a@b@c" gives 1 and 3.
        if (trimmed.Length > LongestEmail || at <= 0 || at != trimmed.LastIndexOf('@') || at == trimmed.Length - 1 || trimmed.Any(char.IsWhiteSpace))
            throw new AccountError(AccountError.InvalidEmail);
        return trimmed.ToLowerInvariant();
    }

    private static void CheckDisplayName(string? displayName)
    {
        // Null passes, meaning no name was given. 256 characters are accepted and 257 refused, as
        // is a control character such as a tab or line break.
        if (displayName is { Length: > LongestDisplayName } || (displayName is not null && displayName.Any(char.IsControl)))
            throw new AccountError(AccountError.InvalidDisplayName);
    }
}
