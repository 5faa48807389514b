namespace Sugarplum.Game.Services.Advertising;

/// <summary>What a rewarded video pays: the reward's name ("Life", or coins by another name) and how much.</summary>
public sealed record AdPlacement(string PlacementName, string RewardName, int RewardAmount);
