/*
 * Exercises the account service against a test server through a harness: creating an account,
 * signing in again, signing out, and two ways an update or a creation can come to nothing. Calls
 * to the service are handed to the game thread, and Until then waits for a condition such as a
 * finished task or a log line. Tests must first wait for the auth object, which appears only when
 * set-up has finished. Results are read from the log lines, the login event and the key under
 * which the player's record is saved.
 */
using Sugarplum.Game.Services;
using Sugarplum.Game.Services.Auth;

namespace Sugarplum.Game.Tests.Services;

public sealed class AccountAuthTests
{
    /// <summary>
    /// One recognisable value is used for each sign-in, so the log can be searched for it
    /// afterwards.
    /// </summary>
    private const string Password = "Pa55-never-logged";

    [Fact]
    public async Task Creating_an_account_signs_in_names_it_and_keys_the_record_and_signing_in_again_as_the_same_user_says_nothing_more()
    {
        await using var harness = await ServicesHarness.OpenAsync();
        var logins = new List<ServiceUser>();
        // The listener is added before the sign-in, so that the event of the first login cannot be
        // missed.
        harness.Auth.OnLoginUpdated.AddListener(logins.Add);
        harness.Until(() => harness.Auth.auth is not null, "the account service's set-up");

        harness.OnGameThread(() =>
        {
            Fill(harness.Auth, "holly@example.com", "Holly");
            harness.Auth.SignIn();
        });
        harness.Until(() => harness.Lines.Contains("User profile completed"), "the profile update");
        // Single also checks that creating the account raised the login event exactly once.
        var uid = logins.Single().UserId;
        Task? again = null;
        harness.OnGameThread(() =>
        {
            Fill(harness.Auth, "holly@example.com", "Holly");
            // The second sign-in uses the method that returns its task, which gives Until
            // something definite to wait for.
            again = harness.Auth.SigninWithEmailAsync();
        });
        harness.Until(() => again!.IsCompleted, "the second sign-in");

        Assert.Equal(uid, harness.Saves.PLAYER_KEY);
        // The list still holds one entry, so signing in again as the same user did not raise the
        // event a second time.
        Assert.Single(logins);
        Assert.Single(harness.Lines, line => line.StartsWith("AuthStateChanged Signed in ", StringComparison.Ordinal));
        Assert.Contains($"AuthStateChanged Signed in {uid}", harness.Lines);
        // State changes, set-up and record lines are left out because they are not part of this
        // sequence; what remains must match in both content and order.
        Assert.Equal(["Attempting to create user holly@example.com...", "User Creation completed", "Updating user profile", "User profile completed",
            "Attempting to sign in as holly@example.com...", "Sign-in completed", "Holly signed in"],
            harness.Lines.Where(line => !line.StartsWith("AuthStateChanged", StringComparison.Ordinal) && !line.StartsWith("Setting up", StringComparison.Ordinal)
                && !line.Contains("record", StringComparison.Ordinal)));
        Assert.Equal("", harness.Auth.password);
        Assert.All(harness.Lines, line => Assert.DoesNotContain(Password, line, StringComparison.Ordinal));
    }

    [Fact]
    public async Task Signing_out_logs_the_user_id_raises_nothing_and_leaves_the_record_key()
    {
        await using var harness = await ServicesHarness.OpenAsync();
        var logins = 0;
        harness.Auth.OnLoginUpdated.AddListener(_ => logins++);
        harness.Until(() => harness.Auth.auth is not null, "the account service's set-up");
        harness.OnGameThread(() =>
        {
            Fill(harness.Auth, "frost@example.com", "");
            harness.Auth.SignIn();
        });
        harness.Until(() => harness.Lines.Contains("User profile completed"), "the account's creation");
        // The user id is read before signing out, while there still is a current user to ask.
        var uid = harness.Auth.auth!.CurrentUser!.UserId;

        harness.OnGameThread(harness.Auth.auth.SignOut);
        harness.Until(() => harness.Lines.Contains($"Signed out {uid}"), "the sign-out's line");

        // The one login counted is that of the account's creation; signing out must not add to it.
        Assert.Equal(1, logins);
        // The record key still holds the id of the user who left, so signing out does not detach
        // the saved record.
        Assert.Equal(uid, harness.Saves.PLAYER_KEY);
    }

    [Fact]
    public async Task A_profile_update_with_nobody_signed_in_completes_at_once_after_its_line()
    {
        await using var harness = await ServicesHarness.OpenAsync();
        harness.Until(() => harness.Auth.auth is not null, "the account service's set-up");

        Task? update = null;
        harness.OnGameThread(() => update = harness.Auth.UpdateUserProfileAsync("Holly"));

        // No waiting comes before this check: the task has to be complete as soon as the call
        // returns.
        Assert.True(update!.IsCompletedSuccessfully);
        Assert.Contains("Not signed in, unable to update user profile", harness.Lines);
        Assert.DoesNotContain("Updating user profile", harness.Lines);
    }

    [Fact]
    public async Task A_creation_refused_for_an_address_in_use_logs_each_error_with_its_code_and_names_nobody()
    {
        await using var harness = await ServicesHarness.OpenAsync();
        // The address is registered on the server directly, so the game itself has signed nobody
        // in before its own attempt.
        await harness.SignUpOnServerAsync("taken@example.com");
        harness.Until(() => harness.Auth.auth is not null, "the account service's set-up");

        Task? creating = null;
        harness.OnGameThread(() =>
        {
            Fill(harness.Auth, "taken@example.com", "Holly");
            creating = harness.Auth.CreateUserWithEmailAsync();
        });
        harness.Until(() => creating!.IsCompleted, "the refused creation");

        // The failure reaches the caller through the task as well as the log, so code that awaits
        // the creation gets an exception.
        Assert.True(creating!.IsFaulted);
        Assert.Contains("User Creation encounted an error.", harness.Lines);
        // The line must carry both the client's error name and the server's own code, and must
        // appear once.
        Assert.Single(harness.Lines, line => line.StartsWith("AuthError.EmailAlreadyInUse: ", StringComparison.Ordinal) && line.Contains("EMAIL_EXISTS", StringComparison.Ordinal));
        Assert.DoesNotContain("Updating user profile", harness.Lines);
        Assert.Null(harness.Auth.auth!.CurrentUser);
        Assert.All(harness.Lines, line => Assert.DoesNotContain(Password, line, StringComparison.Ordinal));
    }

    /// <summary>
    /// Sets the fields that the sign-in methods read. It has to run on the game thread together
    /// with the call that uses them, and again before each new attempt.
    /// </summary>
    private static void Fill(AccountAuth auth, string email, string displayName)
    {
        auth.email = email;
        auth.password = Password;
        auth.displayName = displayName;
    }
}
