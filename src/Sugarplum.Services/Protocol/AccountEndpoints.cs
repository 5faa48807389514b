/*
 * Translates between the JSON or form members of the account protocol and calls to AccountService.
 * TryHandle picks an operation from the path, Answer checks the method and the key before running
 * it, and the operation reads its members and builds the success reply. A refusal is thrown as an
 * AccountError from wherever it arises, and Answer turns it into an error reply, so the operations
 * deal only with success. Nothing is kept here between requests.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Sugarplum.Services.Accounts;

namespace Sugarplum.Services.Protocol;

/// <summary>
/// The account paths of the platform's auth emulator (sign-up, password sign-in, look-up, update) and its token
/// renewal, with the same members and error messages, so the platform's own client libraries sign in here.
/// When an API key is configured every request must carry it as "?key=".
/// </summary>
public sealed class AccountEndpoints(AccountService accounts, string projectId, string? apiKey) : IServiceEndpoint
{
    /// <summary>
    /// Ends in the colon, so what follows it is the bare operation name: "accounts:lookup" leaves
    /// "lookup".
    /// </summary>
    private const string Accounts = "/identitytoolkit.googleapis.com/v1/accounts:";
    private const string TokenPath = "/securetoken.googleapis.com/v1/token";

    /// <summary>
    /// Null means the path is not one of these; a known path with a wrong method still gets a
    /// reply, the 405 from Answer.
    /// </summary>
    public Task<ServiceReply>? TryHandle(ServiceRequest request, CancellationToken cancellation)
    {
        if (request.Path == TokenPath)
            return Answer(request, () => RefreshAsync(request));
        if (!request.Path.StartsWith(Accounts, StringComparison.Ordinal))
            return null;
        // Sign-up and sign-in are wrapped because they also need the client's address; the other
        // operations take the body alone. Names match by exact case.
        Func<JsonObject, Task<JsonObject>>? operation = request.Path[Accounts.Length..] switch
        {
            "signUp" => body => SignUpAsync(body, request.ClientAddress),
            "signInWithPassword" => body => SignInAsync(body, request.ClientAddress),
            "lookup" => LookupAsync,
            "update" => UpdateAsync,
            _ => null,
        };
        // The body is parsed inside the lambda, so a malformed one throws within Answer's try and
        // becomes a refusal, and only after the method and key have passed.
        return operation is null ? null : Answer(request, () => operation(ReadJsonBody(request)));
    }

    private async Task<ServiceReply> Answer(ServiceRequest request, Func<Task<JsonObject>> operation)
    {
        if (request.Method != "POST")
            return ServiceReply.Json(405, """{"error":{"code":405,"message":"Method not allowed"}}""");
        try
        {
            // A null apiKey switches the check off; otherwise a request without a key is refused
            // just like one with a wrong key.
            if (apiKey is not null && !KeyMatches(request.QueryValue("key")))
                throw new AccountError(AccountError.InvalidApiKey);
            // Awaited here rather than returned as a task, since an AccountError thrown after the
            // operation's first await would otherwise miss the catch below. Other exceptions pass
            // through to the caller.
            return ServiceReply.Json(200, (await operation()).ToJsonString());
        }
        catch (AccountError refused)
        {
            return Refusal(refused);
        }
    }

    /// <summary>
    /// FixedTimeEquals takes a time that does not tell where two equally long keys differ, and
    /// returns false at once when the lengths differ. The apiKey! holds because Answer calls this
    /// only when a key is configured.
    /// </summary>
    private bool KeyMatches(string? given) =>
        given is not null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(apiKey!));

    private async Task<JsonObject> SignUpAsync(JsonObject body, string address)
    {
        // Text gives null for a member that is missing or not a string, so judging absent values
        // is left to the service.
        var signedIn = await accounts.SignUpAsync(Text(body, "email"), Text(body, "password"), Text(body, "displayName"), address);
        var reply = Tokens("identitytoolkit#SignupNewUserResponse", signedIn);
        if (signedIn.Account.DisplayName is { } name)
            reply["displayName"] = name;
        return reply;
    }

    private async Task<JsonObject> SignInAsync(JsonObject body, string address)
    {
        var signedIn = await accounts.SignInAsync(Text(body, "email"), Text(body, "password"), address);
        var reply = Tokens("identitytoolkit#VerifyPasswordResponse", signedIn);
        // Sign-in sends the name even when there is none, as an empty string, whereas sign-up
        // leaves the member out.
        reply["displayName"] = signedIn.Account.DisplayName ?? "";
        reply["registered"] = true;
        return reply;
    }

    private async Task<JsonObject> LookupAsync(JsonObject body)
    {
        var account = await accounts.LookupAsync(Text(body, "idToken"));
        return new JsonObject { ["kind"] = "identitytoolkit#GetAccountInfoResponse", ["users"] = new JsonArray(UserInfo(account)) };
    }

    private async Task<JsonObject> UpdateAsync(JsonObject body)
    {
        // Only an array holding the exact string "DISPLAY_NAME" asks for removal. The kind is
        // tested before GetValue because that call throws on a number or an object, and "?."
        // passes over null items.
        var removeName = body["deleteAttribute"] is JsonArray removed && removed.Any(item => item?.GetValueKind() == JsonValueKind.String && item.GetValue<string>() == "DISPLAY_NAME");
        var (account, renewed) = await accounts.UpdateAsync(Text(body, "idToken"), Text(body, "displayName"), removeName, Text(body, "password"));
        var reply = new JsonObject
        {
            ["kind"] = "identitytoolkit#SetAccountInfoResponse",
            ["localId"] = account.Uid,
            ["email"] = account.Email,
            ["providerUserInfo"] = ProviderInfo(account),
            ["emailVerified"] = false,
        };
        if (account.DisplayName is { } name)
            reply["displayName"] = name;
        // The token members appear only when the update produced new tokens.
        if (renewed is not null)
        {
            reply["idToken"] = renewed.IdToken;
            reply["refreshToken"] = renewed.RefreshToken;
            reply["expiresIn"] = Seconds(renewed.ExpiresIn);
        }
        return reply;
    }

    private async Task<JsonObject> RefreshAsync(ServiceRequest request)
    {
        // Renewal takes the whole request rather than a parsed body, because its body may be a
        // form instead of JSON.
        var form = ReadTokenForm(request);
        if (form.GetValueOrDefault("grant_type") != "refresh_token")
            throw new AccountError(AccountError.InvalidGrantType);
        var renewed = await accounts.RefreshAsync(form.GetValueOrDefault("refresh_token"));
        // These members are in snake case, unlike the account replies, and the one ID token is
        // sent as both access_token and id_token.
        return new JsonObject
        {
            ["access_token"] = renewed.IdToken,
            ["expires_in"] = Seconds(renewed.ExpiresIn),
            ["token_type"] = "Bearer",
            ["refresh_token"] = renewed.RefreshToken,
            ["id_token"] = renewed.IdToken,
            ["user_id"] = renewed.Account.Uid,
            ["project_id"] = projectId,
        };
    }

    private static JsonObject Tokens(string kind, SignedIn signedIn) => new()
    {
        ["kind"] = kind,
        ["localId"] = signedIn.Account.Uid,
        ["email"] = signedIn.Account.Email,
        ["idToken"] = signedIn.IdToken,
        ["refreshToken"] = signedIn.RefreshToken,
        ["expiresIn"] = Seconds(signedIn.ExpiresIn),
    };

    private static JsonObject UserInfo(Account account)
    {
        // The time formats differ by member and must stay so for clients that parse them. For 90
        // seconds after the Unix epoch, passwordUpdatedAt would be the number 90000, validSince
        // the string "90", createdAt the string "90000" and lastRefreshAt
        // "1970-01-01T00:01:30.000Z". The last is taken from LastLoginAt.
        var user = new JsonObject
        {
            ["localId"] = account.Uid,
            ["email"] = account.Email,
            ["emailVerified"] = false,
            ["passwordUpdatedAt"] = account.PasswordUpdatedAt.ToUnixTimeMilliseconds(),
            ["providerUserInfo"] = ProviderInfo(account),
            ["validSince"] = account.ValidSince.ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["lastLoginAt"] = account.LastLoginAt.ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["createdAt"] = account.CreatedAt.ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["lastRefreshAt"] = account.LastLoginAt.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture),
        };
        if (account.DisplayName is { } name)
            user["displayName"] = name;
        return user;
    }

    /// <summary>
    /// Builds new nodes on each call, because a JsonNode can have only one parent and so cannot be
    /// shared between replies.
    /// </summary>
    private static JsonArray ProviderInfo(Account account)
    {
        var provider = new JsonObject { ["providerId"] = "password", ["email"] = account.Email, ["federatedId"] = account.Email, ["rawId"] = account.Email };
        if (account.DisplayName is { } name)
            provider["displayName"] = name;
        return new JsonArray(provider);
    }

    /// <summary>
    /// The cast drops the fraction, so 3599.9 seconds becomes "3599" and a client is not told a
    /// longer life than the token has.
    /// </summary>
    private static string Seconds(TimeSpan span) => ((long)span.TotalSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string? Text(JsonObject body, string member) =>
        body[member] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    private static JsonObject ReadJsonBody(ServiceRequest request)
    {
        try
        {
            // Parse returns null for the literal "null", and the cast gives null for an array or a
            // bare value; both are refused with the same code as broken JSON.
            return JsonNode.Parse(request.Body.Span) as JsonObject ?? throw new AccountError("INVALID_JSON_PAYLOAD");
        }
        catch (JsonException)
        {
            throw new AccountError("INVALID_JSON_PAYLOAD");
        }
    }

    /// <summary>The renewal's members, sent as a form by the client libraries and as JSON by some other clients.</summary>
    private static Dictionary<string, string> ReadTokenForm(ServiceRequest request)
    {
        var text = Encoding.UTF8.GetString(request.Body.Span);
        // A request with no content type compares null with true, which is false, and so is read
        // as a form.
        if (request.Header("content-type")?.Contains("json", StringComparison.OrdinalIgnoreCase) == true)
        {
            var body = ReadJsonBody(request);
            // Either spelling is accepted, snake case first. A missing grant_type becomes an empty
            // string, which RefreshAsync then refuses.
            return new Dictionary<string, string>
            {
                ["grant_type"] = Text(body, "grant_type") ?? Text(body, "grantType") ?? "",
                ["refresh_token"] = Text(body, "refresh_token") ?? Text(body, "refreshToken") ?? "",
            };
        }
        return FormFields.Parse(text);
    }

    private static ServiceReply Refusal(AccountError refused)
    {
        // The one code fills both message members, and the status is used in the body and as the
        // HTTP status, so the two agree.
        var message = refused.Code;
        var reply = new JsonObject
        {
            ["error"] = new JsonObject
            {
                ["code"] = refused.Status,
                ["message"] = message,
                ["errors"] = new JsonArray(new JsonObject { ["message"] = message, ["reason"] = "invalid", ["domain"] = "global" }),
            },
        };
        return ServiceReply.Json(refused.Status, reply.ToJsonString());
    }
}
