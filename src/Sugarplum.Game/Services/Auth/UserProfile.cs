namespace Sugarplum.Game.Services.Auth;

/// <summary>What a profile update writes: a display name and a photo address.</summary>
public sealed record UserProfile(string? DisplayName, Uri? PhotoUrl);
