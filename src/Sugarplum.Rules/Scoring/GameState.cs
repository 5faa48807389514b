using Brackwell.Game.Common;

namespace Sugarplum.Rules.Scoring;

/// <summary>
/// The score of one attempt at a level and how many of each thing the player has cleared or brought down so far.
/// Every map holds an entry for every member of its enumeration, so a count can always be read; counts only grow
/// until the next level set-up resets them.
/// </summary>
public sealed class GameState
{
    public int score;
    public readonly Dictionary<CandyColor, int> collectedCandies = [];
    public readonly Dictionary<ElementType, int> collectedElements = [];
    public readonly Dictionary<SpecialBlockType, int> collectedSpecialBlocks = [];
    public readonly Dictionary<CollectableType, int> collectedCollectables = [];

    /// <summary>Set by the first explosion after which no chocolate is left on the board.</summary>
    public bool destroyedAllChocolates;

    public GameState() => Reset();

    public void Reset()
    {
        score = 0;
        ZeroEveryMember(collectedCandies);
        ZeroEveryMember(collectedElements);
        ZeroEveryMember(collectedSpecialBlocks);
        ZeroEveryMember(collectedCollectables);
        destroyedAllChocolates = false;
    }

    public void AddCandy(CandyColor color) => AddOne(collectedCandies, color);

    public void AddElement(ElementType element) => AddOne(collectedElements, element);

    public void AddSpecialBlock(SpecialBlockType block) => AddOne(collectedSpecialBlocks, block);

    public void AddCollectable(CollectableType collectable) => AddOne(collectedCollectables, collectable);

    public int Count(CandyColor color) => collectedCandies.GetValueOrDefault(color);

    public int Count(ElementType element) => collectedElements.GetValueOrDefault(element);

    public int Count(SpecialBlockType block) => collectedSpecialBlocks.GetValueOrDefault(block);

    public int Count(CollectableType collectable) => collectedCollectables.GetValueOrDefault(collectable);

    private static void ZeroEveryMember<TKey>(Dictionary<TKey, int> counts) where TKey : struct, Enum
    {
        counts.Clear();
        foreach (var member in Enum.GetValues<TKey>())
            counts[member] = 0;
    }

    private static void AddOne<TKey>(Dictionary<TKey, int> counts, TKey key) where TKey : struct, Enum =>
        counts[key] = counts.GetValueOrDefault(key) + 1;
}
