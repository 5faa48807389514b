namespace Sugarplum.Game.Services;

/// <summary>Raised with the player record the cloud database reported.</summary>
public sealed class PlayerUpdatedEvent : LayoutEvent<PlayerData>;
