namespace Sugarplum.Game.Services.Promotions;

/// <summary>A small task of the offerwall that pays its credits once it is done; a daily one can be done again each day.</summary>
public sealed record OfferwallTask(string Id, string Title, int Credits, bool Daily);
