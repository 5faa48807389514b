/*
 * Drives the account operations through the client of a CoreHarness and checks the HTTP status,
 * the JSON reply and the error text that come back. Each test opens its own harness, so accounts
 * made in one case do not reach another. Several tests first sign up an account and feed the
 * tokens from that reply into later requests. Time moves only when a test advances harness.Time,
 * which is how expiry, revocation and rate limits are reached without waiting. The last test goes
 * behind the protocol and reads the SQLite files and the captured log lines directly.
 */
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Sugarplum.Services.Tests.Support;

namespace Sugarplum.Services.Tests.Accounts;

public sealed class AccountProtocolTests
{
    /// <summary>
    /// One refusal per row. A wrong password and an unknown address must give the same message, so
    /// that a caller cannot learn from the reply which addresses have accounts. The "five5" row
    /// sits just under the limit, with five characters where six are needed.
    /// </summary>
    [Theory]
    [InlineData("signUp", "taken@example.com", "candy-cane-42", "EMAIL_EXISTS")]
    [InlineData("signUp", "not-an-address", "candy-cane-42", "INVALID_EMAIL")]
    [InlineData("signUp", "new@example.com", "", "MISSING_PASSWORD")]
    [InlineData("signUp", "new@example.com", "five5", "WEAK_PASSWORD : Password should be at least 6 characters")]
    [InlineData("signInWithPassword", "taken@example.com", "wrong-password", "INVALID_LOGIN_CREDENTIALS")]
    [InlineData("signInWithPassword", "nobody@example.com", "candy-cane-42", "INVALID_LOGIN_CREDENTIALS")]
    [InlineData("signInWithPassword", "", "candy-cane-42", "MISSING_EMAIL")]
    public async Task Refusals_carry_the_platforms_error_messages(string operation, string email, string password, string message)
    {
        await using var harness = await CoreHarness.OpenAsync();
        // Registered in every case, though only two rows use it: the sign-up row needs the address
        // to be in use, and the wrong-password row needs an account that exists.
        await harness.Client.SignUpAsync("taken@example.com");

        var (status, body) = await harness.Client.AccountAsync(operation, new JsonObject { ["email"] = email, ["password"] = password });

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(message, RestClient.ErrorMessage(body));
        // The code inside the body repeats the HTTP status, and a client that reads only the JSON
        // depends on it.
        Assert.Equal(400, body["error"]!["code"]!.GetValue<int>());
    }

    [Fact]
    public async Task An_account_signs_up_names_itself_signs_in_and_looks_itself_up()
    {
        // The address is signed up in mixed case, signed in with in lower case and looked up in
        // lower case, so the test fails if addresses are compared or reported with their original
        // capitals.
        await using var harness = await CoreHarness.OpenAsync();
        var created = await harness.Client.SignUpAsync("Holly@Example.com");

        var (updated, update) = await harness.Client.AccountAsync("update", new JsonObject { ["idToken"] = created.IdToken, ["displayName"] = "Holly", ["returnSecureToken"] = true });
        var (signedIn, signIn) = await harness.Client.AccountAsync("signInWithPassword", new JsonObject { ["email"] = "holly@example.com", ["password"] = "candy-cane-42" });
        // Uses the token from the sign-in rather than the one from the sign-up, so the lookup also
        // proves that a sign-in issues a working token.
        var (lookedUp, lookup) = await harness.Client.AccountAsync("lookup", new JsonObject { ["idToken"] = signIn["idToken"]!.GetValue<string>() });

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK], new[] { updated, signedIn, lookedUp });
        Assert.Equal("Holly", update["displayName"]!.GetValue<string>());
        Assert.Equal(created.Uid, signIn["localId"]!.GetValue<string>());
        Assert.Equal("Holly", signIn["displayName"]!.GetValue<string>());
        var user = lookup["users"]![0]!;
        Assert.Equal((created.Uid, "holly@example.com", "Holly"), (user["localId"]!.GetValue<string>(), user["email"]!.GetValue<string>(), user["displayName"]!.GetValue<string>()));
    }

    [Fact]
    public async Task An_id_token_runs_out_after_an_hour_and_the_refresh_token_renews_it()
    {
        await using var harness = await CoreHarness.OpenAsync();
        var created = await harness.Client.SignUpAsync("frost@example.com");

        // An id token lives 3600 seconds; 61 minutes is 3660, just past the end. The refresh token
        // must outlive it, since the next request but one still spends it.
        harness.Time.Advance(TimeSpan.FromMinutes(61));
        var (expiredStatus, expired) = await harness.Client.AccountAsync("lookup", new JsonObject { ["idToken"] = created.IdToken });
        var (renewedStatus, renewed) = await harness.Client.AccountAsync("token", new JsonObject { ["grant_type"] = "refresh_token", ["refresh_token"] = created.RefreshToken });
        var (lookedUp, _) = await harness.Client.AccountAsync("lookup", new JsonObject { ["idToken"] = renewed["id_token"]!.GetValue<string>() });

        Assert.Equal(HttpStatusCode.BadRequest, expiredStatus);
        Assert.Equal("TOKEN_EXPIRED", RestClient.ErrorMessage(expired));
        Assert.Equal(HttpStatusCode.OK, renewedStatus);
        // The token operation answers in snake_case names, unlike the others, and gives the
        // lifetime as a string, so reading expires_in as a number would throw here.
        Assert.Equal((created.Uid, "3600"), (renewed["user_id"]!.GetValue<string>(), renewed["expires_in"]!.GetValue<string>()));
        Assert.Equal(HttpStatusCode.OK, lookedUp);
    }

    [Fact]
    public async Task A_new_password_revokes_the_refresh_tokens_and_id_tokens_issued_before_it()
    {
        await using var harness = await CoreHarness.OpenAsync();
        var created = await harness.Client.SignUpAsync("elf@example.com");
        // Moves the clock off the second in which the first tokens were issued. Tokens are stamped
        // to the second, so a change within that same second could not be told apart from them by
        // time.
        harness.Time.Advance(TimeSpan.FromSeconds(5));

        var (changed, change) = await harness.Client.AccountAsync("update", new JsonObject { ["idToken"] = created.IdToken, ["password"] = "new-password-7" });
        // The old id token is now ten seconds old, far from its hour, so the TOKEN_EXPIRED below
        // can come only from the password change and not from age.
        harness.Time.Advance(TimeSpan.FromSeconds(5));
        var (_, oldRefresh) = await harness.Client.AccountAsync("token", new JsonObject { ["grant_type"] = "refresh_token", ["refresh_token"] = created.RefreshToken });
        var (_, oldLookup) = await harness.Client.AccountAsync("lookup", new JsonObject { ["idToken"] = created.IdToken });
        // The reply to the password change carries a fresh refresh token, although the request did
        // not set returnSecureToken. Without it the user who changed the password would be signed
        // out too.
        var (newStatus, _) = await harness.Client.AccountAsync("token", new JsonObject { ["grant_type"] = "refresh_token", ["refresh_token"] = change["refreshToken"]!.GetValue<string>() });
        var (_, oldPassword) = await harness.Client.AccountAsync("signInWithPassword", new JsonObject { ["email"] = "elf@example.com", ["password"] = "candy-cane-42" });

        Assert.Equal(HttpStatusCode.OK, changed);
        Assert.Equal("INVALID_REFRESH_TOKEN", RestClient.ErrorMessage(oldRefresh));
        Assert.Equal("TOKEN_EXPIRED", RestClient.ErrorMessage(oldLookup));
        Assert.Equal(HttpStatusCode.OK, newStatus);
        Assert.Equal("INVALID_LOGIN_CREDENTIALS", RestClient.ErrorMessage(oldPassword));
    }

    /// <summary>
    /// Three ways to be no valid token: nothing at all, three parts that are not a token's content,
    /// and a token whose last part, where the signature belongs, is empty. The last must be refused
    /// for its missing signature, so each gets the same answer and not TOKEN_EXPIRED.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not.a.token")]
    [InlineData("eyJhbGciOiJub25lIn0.eyJzdWIiOiJ4IiwiYXVkIjoic3VnYXJwbHVtIiwiaWF0IjoxLCJleHAiOjk5OTk5OTk5OTl9.")]
    public async Task A_forged_or_broken_id_token_is_refused(string token)
    {
        await using var harness = await CoreHarness.OpenAsync();

        var (status, body) = await harness.Client.AccountAsync("lookup", new JsonObject { ["idToken"] = token });

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal("INVALID_ID_TOKEN", RestClient.ErrorMessage(body));
    }

    [Fact]
    public async Task Sign_ins_are_limited_per_minute_and_allowed_again_after_it()
    {
        await using var harness = await CoreHarness.OpenAsync(signInsPerMinute: 3);
        await harness.Client.SignUpAsync("gingerbread@example.com");
        // Holds the right password, so any refusal below comes from the limit and not from the
        // credentials.
        var attempt = new JsonObject { ["email"] = "gingerbread@example.com", ["password"] = "candy-cane-42" };

        var answers = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // Each request gets its own copy of the body, so nothing done to it while sending can
            // carry over into the next attempt.
            var (status, body) = await harness.Client.AccountAsync("signInWithPassword", (JsonObject)attempt.DeepClone());
            answers.Add(status == HttpStatusCode.OK ? "ok" : RestClient.ErrorMessage(body));
        }
        // With a limit of 3, the sign-up and two sign-ins use up the minute, and sign-ins three
        // and four are refused. One minute later the same request passes, so the refusals do not
        // lock the address for longer.
        harness.Time.Advance(TimeSpan.FromMinutes(1));
        var (later, _) = await harness.Client.AccountAsync("signInWithPassword", (JsonObject)attempt.DeepClone());

        // The sign-up counted as the address's first attempt.
        Assert.Equal(["ok", "ok", "TOO_MANY_ATTEMPTS_TRY_LATER", "TOO_MANY_ATTEMPTS_TRY_LATER"], answers);
        Assert.Equal(HttpStatusCode.OK, later);
    }

    /// <summary>
    /// A missing key and a wrong one get the same message. A null refusal marks the row that must
    /// succeed, and the status expected below is derived from it.
    /// </summary>
    [Theory]
    [InlineData(null, "API key not valid. Please pass a valid API key.")]
    [InlineData("wrong-key", "API key not valid. Please pass a valid API key.")]
    [InlineData("the-key", null)]
    public async Task A_configured_api_key_must_come_with_every_account_request(string? given, string? refusal)
    {
        await using var harness = await CoreHarness.OpenAsync(apiKey: "the-key");

        var (status, body) = await harness.Client.AccountAsync("signUp", new JsonObject { ["email"] = "key@example.com", ["password"] = "candy-cane-42" }, given);

        Assert.Equal(refusal is null ? HttpStatusCode.OK : HttpStatusCode.BadRequest, status);
        if (refusal is not null)
            Assert.Equal(refusal, RestClient.ErrorMessage(body));
    }

    [Fact]
    public async Task The_store_keeps_a_salted_hash_with_its_parameters_and_no_password_or_token_in_logs_or_file()
    {
        await using var harness = await CoreHarness.OpenAsync();
        // Both accounts share one password on purpose: only a salt of their own can make their
        // stored hashes differ.
        var first = await harness.Client.SignUpAsync("one@example.com", "same-secret-pw");
        await harness.Client.SignUpAsync("two@example.com", "same-secret-pw");
        // A sign-in as well as the sign-ups, so the log lines checked below also cover the path
        // that verifies a password.
        await harness.Client.AccountAsync("signInWithPassword", new JsonObject { ["email"] = "one@example.com", ["password"] = "same-secret-pw" });

        var hashes = new List<string>();
        // Without pooling, disposing the connection really closes it, and the block ends before
        // the files are read as text.
        await using (var connection = new SqliteConnection($"Data Source={harness.DatabaseFile};Pooling=false"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT password_hash FROM accounts ORDER BY email;";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                hashes.Add(reader.GetString(0));
        }
        // In write-ahead mode recent rows may still be only in the "-wal" file, so searching the
        // main file alone could miss a leak. The read throws if that file is absent, so it must
        // happen while the harness is open.
        var file = await File.ReadAllTextAsync(harness.DatabaseFile + "-wal") + await File.ReadAllTextAsync(harness.DatabaseFile);

        // The fields are scheme, iteration count, salt and key, split by "$". In Base64, 24
        // characters fit a 16-byte salt and 44 a 32-byte key, the size of a SHA-256 result.
        Assert.All(hashes, hash => Assert.Matches(@"^pbkdf2-sha256\$1000\$[A-Za-z0-9+/=]{24}\$[A-Za-z0-9+/=]{44}$", hash));
        Assert.NotEqual(hashes[0], hashes[1]);
        Assert.DoesNotContain("same-secret-pw", file, StringComparison.Ordinal);
        Assert.DoesNotContain(first.RefreshToken, file, StringComparison.Ordinal);
        // Assert.All passes on an empty list, so without this line a harness that logged nothing
        // would pass the check below.
        Assert.NotEmpty(harness.Log.Lines);
        Assert.All(harness.Log.Lines, line =>
        {
            Assert.DoesNotContain("same-secret-pw", line, StringComparison.Ordinal);
            Assert.DoesNotContain(first.IdToken, line, StringComparison.Ordinal);
            Assert.DoesNotContain(first.RefreshToken, line, StringComparison.Ordinal);
            Assert.DoesNotContain(hashes[0], line, StringComparison.Ordinal);
        });
    }
}
