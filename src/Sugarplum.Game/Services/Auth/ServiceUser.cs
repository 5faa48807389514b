namespace Sugarplum.Game.Services.Auth;

/// <summary>A signed-in user: id, display name, photo address, and the ID token fetched when asked for.</summary>
public sealed class ServiceUser
{
    private readonly ServiceAuth _auth;

    internal ServiceUser(ServiceAuth auth, string userId, string email, string? displayName)
    {
        _auth = auth;
        UserId = userId;
        Email = email;
        DisplayName = displayName ?? "";
    }

    public string UserId { get; }

    public string Email { get; }

    public string DisplayName { get; internal set; }

    public Uri? PhotoUrl { get; internal set; }

    /// <summary>The user's ID token, renewed first when it has run out or is about to (or when <paramref name="forceRefresh"/>).</summary>
    public Task<string> TokenAsync(bool forceRefresh) => _auth.TokenFor(this, forceRefresh);

    public Task UpdateUserProfileAsync(UserProfile profile) => _auth.UpdateProfileAsync(this, profile);
}
