using Sugarplum.Game.Services.Auth;

namespace Sugarplum.Game.Services;

/// <summary>Raised with the user who has just signed in.</summary>
public sealed class LoginUpdatedEvent : LayoutEvent<ServiceUser>;
