namespace Sugarplum.Services.Promotions;

/// <summary>A task of the offerwall and what it pays; a daily one pays once a day, another once for good.</summary>
public sealed record OfferwallTaskDefinition(string Id, string Title, int Credits, bool Daily)
{
    public static readonly IReadOnlyList<OfferwallTaskDefinition> All =
    [
        new("play_today", "Play a level today", 10, Daily: true),
        new("three_stars", "Win with three stars", 30, Daily: false),
        new("spin_today", "Spin the wheel today", 10, Daily: true),
    ];
}
