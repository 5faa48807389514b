/*
 * Builds and checks signed ID tokens of three Base64url parts: header, payload and signature.
 * Issue signs the encoded header and payload with the server's key, and Verify recomputes that
 * signature from the received text before it trusts any claim. Both depend on the same key and
 * project id, so changing either makes earlier tokens invalid. Nothing is stored here, so
 * revocation is left to the caller, who compares the returned issue time with the account.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Sugarplum.Services.Accounts;

/// <summary>
/// ID tokens: JSON web tokens signed with HMAC-SHA256 under the server's key, in the claim layout the platform's
/// client libraries read (issuer, audience, user id, e-mail, sign-in provider, issue and expiry times). A token
/// lasts an hour.
/// </summary>
public sealed class TokenSigner
{
    /// <summary>
    /// Sets the expiry claim and is also reported to clients as ExpiresIn, so the two stay in step.
    /// </summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    private readonly byte[] _key;
    private readonly string _projectId;
    private readonly TimeProvider _time;

    public TokenSigner(byte[] key, string projectId, TimeProvider time)
    {
        if (key.Length < 32)
            throw new ArgumentException("The signing key must be at least 32 bytes", nameof(key));
        // The array is kept, not copied, so it must not be changed afterwards.
        _key = key;
        _projectId = projectId;
        _time = time;
    }

    private string Issuer => "https://securetoken.google.com/" + _projectId;

    public string Issue(Account account)
    {
        // Whole seconds, as the time claims require: issued at 1000, a token expires at 1000 +
        // 3600 = 4600.
        var now = _time.GetUtcNow().ToUnixTimeSeconds();
        var header = new JsonObject { ["alg"] = "HS256", ["typ"] = "JWT" };
        var payload = new JsonObject
        {
            ["iss"] = Issuer,
            ["aud"] = _projectId,
            ["auth_time"] = account.LastLoginAt.ToUnixTimeSeconds(),
            ["user_id"] = account.Uid,
            ["sub"] = account.Uid,
            ["iat"] = now,
            ["exp"] = now + (long)Lifetime.TotalSeconds,
            ["email"] = account.Email,
            ["email_verified"] = false,
            ["firebase"] = new JsonObject
            {
                ["identities"] = new JsonObject { ["email"] = new JsonArray(account.Email) },
                ["sign_in_provider"] = "password",
            },
        };
        // The claim is left out, not sent empty, when the account has no name.
        if (!string.IsNullOrEmpty(account.DisplayName))
            payload["name"] = account.DisplayName;
        // The signature covers this exact encoded text, so the JSON must not be serialised again
        // after signing.
        var unsigned = Encode(header.ToJsonString()) + "." + Encode(payload.ToJsonString());
        return unsigned + "." + Base64Url.EncodeToString(Sign(unsigned));
    }

    /// <summary>The token's claims when its signature holds and it has not run out.</summary>
    /// <exception cref="AccountError">"INVALID_ID_TOKEN" or "TOKEN_EXPIRED".</exception>
    public IdTokenClaims Verify(string? token)
    {
        var parts = token?.Split('.');
        // A null token gives null parts and fails here too, together with one that has too few or
        // too many dots.
        if (parts is not { Length: 3 })
            throw new AccountError(AccountError.InvalidIdToken);
        byte[] signature;
        string? audience, uid;
        long issued, expires;
        try
        {
            signature = Base64Url.DecodeFromChars(parts[2]);
            // The claims are only read at this stage; none is acted on until the signature has
            // been compared.
            var payload = JsonNode.Parse(Base64Url.DecodeFromChars(parts[1]))!.AsObject();
            audience = payload["aud"]?.GetValue<string>();
            uid = payload["sub"]?.GetValue<string>();
            // A missing iat or exp raises a NullReferenceException, which the handler below turns
            // into a refusal. A missing aud or sub stays null and is refused with the signature
            // check.
            issued = payload["iat"]!.GetValue<long>();
            expires = payload["exp"]!.GetValue<long>();
        }
        catch (Exception error) when (error is FormatException or System.Text.Json.JsonException or InvalidOperationException or NullReferenceException)
        {
            throw new AccountError(AccountError.InvalidIdToken);
        }
        // Signs the parts as received and compares in constant time; a signature of another length
        // simply does not match. The audience test refuses tokens made for another project under
        // the same key.
        if (!CryptographicOperations.FixedTimeEquals(signature, Sign(parts[0] + "." + parts[1])) || audience != _projectId || string.IsNullOrEmpty(uid))
            throw new AccountError(AccountError.InvalidIdToken);
        var expiresAt = DateTimeOffset.FromUnixTimeSeconds(expires);
        // Comes after the signature check, so only a genuine token is reported as expired. The
        // expiry second itself is too late: a token with exp 4600 is refused at 4600.
        if (expiresAt <= _time.GetUtcNow())
            throw new AccountError(AccountError.TokenExpired);
        return new IdTokenClaims(uid, DateTimeOffset.FromUnixTimeSeconds(issued), expiresAt);
    }

    private static string Encode(string json) => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(json));

    private byte[] Sign(string unsigned) => HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(unsigned));
}
