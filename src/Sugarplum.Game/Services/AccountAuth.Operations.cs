/*
 * Runs the account calls of the sign-in form. Each public operation first checks that `auth` or
 * its current user exists, starts one service call, and logs the outcome in a continuation on
 * `MainScheduler`. `CreateUserWithEmailAsync` chains into `UpdateUserProfileAsync`, and its task
 * fails if the creation does. The tasks of sign-in and profile update complete normally even when
 * the service refuses, because their continuations only log.
 */
using Microsoft.Extensions.Logging;
using Sugarplum.Game.Services.Auth;

namespace Sugarplum.Game.Services;

public sealed partial class AccountAuth
{
    private TaskScheduler? _mainScheduler;

    /// <summary>Continuations of the account calls run here: on the game's thread, in a later frame.</summary>
    private TaskScheduler MainScheduler
    {
        get
        {
            // `FromCurrentSynchronizationContext` throws on a thread without a context, so it is
            // called on the main thread; the result is kept for later calls.
            if (_mainScheduler is null)
                Runtime.MainThread.Run(() => _mainScheduler = TaskScheduler.FromCurrentSynchronizationContext());
            return _mainScheduler!;
        }
    }

    /// <summary>For the layout: creates the account, then names it; failures end here, in the log.</summary>
    public async void SignIn()
    {
        try
        {
            await CreateUserWithEmailAsync();
        }
        catch (Exception)
        {
            // Already logged, one line per error, by LogTaskCompletion.
        }
    }

    public Task SigninWithEmailAsync()
    {
        if (auth is null)
            return NotSetUp("sign in");
        Runtime.Log.LogInformation("Attempting to sign in as {Email}...", email);
        Task signingIn = signInAndFetchProfile
            ? auth.SignInAndRetrieveDataWithCredentialAsync(new EmailCredential(email, password)).ContinueWith(HandleSignInWithSignInResult, MainScheduler)
            : auth.SignInWithEmailAndPasswordAsync(email, password).ContinueWith(HandleSignInWithUser, MainScheduler);
        // Must follow the call above, whose arguments have already taken the password.
        ForgetPassword();
        return signingIn;
    }

    public Task CreateUserWithEmailAsync()
    {
        if (auth is null)
            return NotSetUp("create an account");
        Runtime.Log.LogInformation("Attempting to create user {Email}...", email);
        // Copied now because the continuation runs in a later frame, when the form may have
        // changed the field.
        var newDisplayName = displayName;
        // A failed creation hands back its own task, so `Unwrap` passes the fault or cancellation
        // to the caller. After a success, `Unwrap` makes the caller wait for the naming too.
        var creating = auth.CreateUserWithEmailAndPasswordAsync(email, password)
            .ContinueWith(task => LogTaskCompletion(task, "User Creation") ? UpdateUserProfileAsync(newDisplayName) : task, MainScheduler)
            .Unwrap();
        ForgetPassword();
        return creating;
    }

    public Task UpdateUserProfileAsync(string? newDisplayName = null)
    {
        if (auth?.CurrentUser is not { } user)
        {
            Runtime.Log.LogInformation("Not signed in, unable to update user profile");
            return Task.CompletedTask;
        }
        // Null keeps the current name; an empty string replaces it.
        if (newDisplayName is not null)
            displayName = newDisplayName;
        Runtime.Log.LogInformation("Updating user profile");
        return user.UpdateUserProfileAsync(new UserProfile(displayName, user.PhotoUrl))
            .ContinueWith(task => LogTaskCompletion(task, "User profile"), MainScheduler);
    }

    /// <summary>Logs how an account call ended; true only when it completed without fault or cancellation.</summary>
    public bool LogTaskCompletion(Task task, string operation)
    {
        if (task.IsCanceled)
        {
            Runtime.Log.LogWarning("{Operation} canceled.", operation);
            return false;
        }
        if (task.IsFaulted)
        {
            Runtime.Log.LogWarning("{Operation} encounted an error.", operation);
            // `Flatten` lifts out nested aggregates, so each underlying error gets its own line.
            foreach (var inner in task.Exception!.Flatten().InnerExceptions)
            {
                var prefix = inner is AuthException refused ? $"AuthError.{refused.ErrorCode}: " : "";
                Runtime.Log.LogWarning("{Prefix}{Error}", prefix, inner.ToString());
            }
            return false;
        }
        if (task.IsCompletedSuccessfully)
        {
            Runtime.Log.LogInformation("{Operation} completed", operation);
            return true;
        }
        // Reached only by a task still running, which a continuation never receives.
        return false;
    }

    public void HandleSignInWithUser(Task<ServiceUser> task)
    {
        // `Result` would rethrow on a failed task, so it is read only after success.
        if (LogTaskCompletion(task, "Sign-in"))
            Runtime.Log.LogInformation("{DisplayName} signed in", task.Result.DisplayName);
    }

    public void HandleSignInWithSignInResult(Task<SignInResult> task) => LogTaskCompletion(task, "Sign-in");

    /// <summary>The password is held only until its request is made.</summary>
    private void ForgetPassword() => password = "";

    /// <summary>
    /// Returns a completed task, so awaiting callers carry on and only the log tells.
    /// </summary>
    private Task NotSetUp(string what)
    {
        Runtime.Log.LogWarning("The account service is not set up, so it cannot {What}", what);
        return Task.CompletedTask;
    }
}
