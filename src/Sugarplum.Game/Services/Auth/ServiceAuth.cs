/*
 * Keeps one signed-in user with its ID and refresh tokens, and renews the ID token on request when
 * it nears its end. Sign-up and sign-in share SignInWith, which stores the tokens, sets the user
 * and then queues both notices. A ServiceUser calls back into TokenFor and UpdateProfileAsync.
 * Requests run through Call, which obtains the client and turns the services' errors into
 * AuthException.
 */
using Sugarplum.Engine.Core;
using Sugarplum.Game.Services.Client;

namespace Sugarplum.Game.Services.Auth;

/// <summary>
/// The authentication service for e-mail and password accounts: who is signed in, and notices when that or the
/// user's token changes, raised on the game's thread. Tokens are held in memory only, for this run of the game;
/// passwords are sent and forgotten.
/// </summary>
public sealed class ServiceAuth
{
    /// <summary>
    /// A token with a lifetime of 3600 seconds is handed out for 55 minutes and renewed on the
    /// first request after that.
    /// </summary>
    private static readonly TimeSpan RenewBefore = TimeSpan.FromMinutes(5);

    private readonly Func<Task<ServicesClient>> _client;
    private readonly MainThread _mainThread;
    private readonly TimeProvider _time;
    private string? _refreshToken;
    private string? _idToken;
    private DateTimeOffset _idTokenExpires;

    public ServiceAuth(string appName, Func<Task<ServicesClient>> client, MainThread mainThread, TimeProvider time)
    {
        App = appName;
        _client = client;
        _mainThread = mainThread;
        _time = time;
    }

    public const string DefaultAppName = "[DEFAULT]";

    public string App { get; }

    public ServiceUser? CurrentUser { get; private set; }

    public event EventHandler? StateChanged;

    public event EventHandler? IdTokenChanged;

    public Task<ServiceUser> CreateUserWithEmailAndPasswordAsync(string email, string password) =>
        SignInWith(client => client.SignUpAsync(email, password));

    public Task<ServiceUser> SignInWithEmailAndPasswordAsync(string email, string password) =>
        SignInWith(client => client.SignInAsync(email, password));

    /// <summary>
    /// This path only signs in to an account that exists, so the result is never marked as new.
    /// </summary>
    public async Task<SignInResult> SignInAndRetrieveDataWithCredentialAsync(EmailCredential credential) =>
        new(await SignInWithEmailAndPasswordAsync(credential.Email, credential.Password).ConfigureAwait(false), IsNewUser: false);

    /// <summary>Forgets the user and the tokens.</summary>
    public void SignOut()
    {
        // A second sign-out in a row changes nothing and raises no notice.
        if (CurrentUser is null)
            return;
        CurrentUser = null;
        _idToken = _refreshToken = null;
        Raise(StateChanged);
        Raise(IdTokenChanged);
    }

    /// <summary>
    /// Users are compared by reference, so a ServiceUser kept from before a sign-out is refused,
    /// even if the same account has signed in again since.
    /// </summary>
    internal async Task<string> TokenFor(ServiceUser user, bool forceRefresh)
    {
        if (user != CurrentUser || _refreshToken is null)
            throw new AuthException(AuthError.UserTokenExpired, "The user is no longer signed in");
        if (!forceRefresh && _idToken is not null && _idTokenExpires - _time.GetUtcNow() > RenewBefore)
            return _idToken;
        var renewed = await Call(client => client.RefreshAsync(_refreshToken)).ConfigureAwait(false);
        Keep(renewed);
        Raise(IdTokenChanged);
        return renewed.IdToken;
    }

    internal async Task UpdateProfileAsync(ServiceUser user, UserProfile profile)
    {
        // Fetching the token first also checks that the user is still the current one. The user
        // object changes only after the services accept, so a failure leaves it as it was.
        var token = await TokenFor(user, forceRefresh: false).ConfigureAwait(false);
        var name = await Call(client => client.UpdateDisplayNameAsync(token, profile.DisplayName ?? "")).ConfigureAwait(false);
        user.DisplayName = name ?? "";
        user.PhotoUrl = profile.PhotoUrl;
    }

    private async Task<ServiceUser> SignInWith(Func<ServicesClient, Task<AuthTokens>> signIn)
    {
        var tokens = await Call(signIn).ConfigureAwait(false);
        Keep(tokens);
        // Signing in again to the current account keeps its object, so references held elsewhere
        // still pass the check in TokenFor.
        var user = CurrentUser is { } same && same.UserId == tokens.Uid ? same : new ServiceUser(this, tokens.Uid, tokens.Email, tokens.DisplayName);
        CurrentUser = user;
        Raise(StateChanged);
        Raise(IdTokenChanged);
        return user;
    }

    /// <summary>
    /// The refresh token is replaced along with the ID token, so the next renewal uses the latest
    /// one. The expiry counts from the local clock when the answer is stored.
    /// </summary>
    private void Keep(AuthTokens tokens)
    {
        _idToken = tokens.IdToken;
        _refreshToken = tokens.RefreshToken;
        _idTokenExpires = _time.GetUtcNow() + tokens.ExpiresIn;
    }

    /// <summary>
    /// Obtaining the client is inside the try too. Errors other than ServicesError pass through
    /// unchanged.
    /// </summary>
    private async Task<T> Call<T>(Func<ServicesClient, Task<T>> call)
    {
        try
        {
            return await call(await _client().ConfigureAwait(false)).ConfigureAwait(false);
        }
        catch (ServicesError error)
        {
            throw AuthException.From(error);
        }
    }

    /// <summary>
    /// The handlers are those subscribed at this moment; they run later, and by then CurrentUser
    /// may have changed again.
    /// </summary>
    private void Raise(EventHandler? handler)
    {
        if (handler is not null)
            _mainThread.Post(() => handler(this, EventArgs.Empty));
    }
}
