using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Services.Auth;

namespace Sugarplum.Game.Services;

/// <summary>
/// E-mail sign-in: sets up the authentication service once its dependencies check out, follows who is signed in
/// (the user's id becomes the cloud record's key, and <see cref="OnLoginUpdated"/> is raised) and offers sign-in,
/// account creation and the display name's update. Every result is reported in the log only; the game never
/// waits for any of it. <see cref="email"/>, <see cref="password"/> and <see cref="displayName"/> come from the
/// sign-in form; the password is never logged, and the form forgets it once it is sent.
/// </summary>
public sealed partial class AccountAuth : Component
{
    public LoginUpdatedEvent OnLoginUpdated = new();
    public ServiceAuth? auth;
    public ServiceAuth? otherAuth;
    public Dictionary<string, ServiceUser?> userByAuth = [];
    public bool signInAndFetchProfile;
    public bool fetchingToken;
    public AuthAppOptions otherAuthOptions = new();
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public string email = "";
    public string password = "";
    public string displayName = "";

    protected override async void Start()
    {
        if (OnlineServices.Of(Runtime) is not { } services)
        {
            Runtime.Log.LogError("Could not resolve all service dependencies: {Status}", dependencyStatus);
            return;
        }
        dependencyStatus = await services.CheckAndFixDependenciesAsync();
        if (dependencyStatus == DependencyStatus.Available)
            InitializeServices(services);
        else
            Runtime.Log.LogError("Could not resolve all service dependencies: {Status}", dependencyStatus);
    }

    protected override void OnDestroy()
    {
        foreach (var instance in new[] { auth, otherAuth })
        {
            if (instance is null)
                continue;
            instance.StateChanged -= AuthStateChanged;
            instance.IdTokenChanged -= IdTokenChanged;
        }
        auth = null;
        otherAuth = null;
    }

    private void InitializeServices(OnlineServices services)
    {
        Runtime.Log.LogDebug("Setting up the account service");
        auth = services.DefaultAuth;
        auth.StateChanged += AuthStateChanged;
        auth.IdTokenChanged += IdTokenChanged;
        if (!otherAuthOptions.IsComplete)
            return;
        try
        {
            otherAuth = services.CreateApp("Secondary", Runtime);
            otherAuth.StateChanged += AuthStateChanged;
            otherAuth.IdTokenChanged += IdTokenChanged;
        }
        catch (Exception)
        {
            Runtime.Log.LogError("ERROR: Failed to initialize secondary authentication object.");
        }
    }

    public void AuthStateChanged(object? sender, EventArgs args)
    {
        if (sender is not ServiceAuth senderAuth || senderAuth != auth)
            return;
        userByAuth.TryGetValue(senderAuth.App, out var previous);
        var current = senderAuth.CurrentUser;
        if (current == previous)
            return;
        var signedIn = current is not null;
        if (!signedIn && previous is not null)
            Runtime.Log.LogInformation("Signed out {UserId}", previous.UserId);
        userByAuth[senderAuth.App] = current;
        if (!signedIn)
            return;
        Runtime.Log.LogInformation("AuthStateChanged Signed in {UserId}", current!.UserId);
        PlayerSaveManager.SetPlayerKey(Runtime, current.UserId);
        OnLoginUpdated.Invoke(current);
    }

    public async void IdTokenChanged(object? sender, EventArgs args)
    {
        if (sender is not ServiceAuth senderAuth || senderAuth != auth || senderAuth.CurrentUser is not { } user || fetchingToken)
            return;
        try
        {
            // Fetched to keep it fresh; it is not logged, shown or stored.
            _ = await user.TokenAsync(false);
        }
        catch (AuthException)
        {
            // A token that cannot be renewed now is renewed when it is next needed.
        }
    }
}
