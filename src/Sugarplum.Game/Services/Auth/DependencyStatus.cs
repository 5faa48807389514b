namespace Sugarplum.Game.Services.Auth;

/// <summary>Whether the services can be used: all there, or missing for a reason.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdaterequired,
    UnavailableUpdating,
    UnavailableOther,
}
