using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using Brackwell.Game.Common;

namespace Sugarplum.Game.Data.Json;

/// <summary>
/// The fixed table behind "$type" tags. A tag is looked up here and nowhere else, so a file can only ever ask for
/// one of these kinds, never name a type of its own choosing.
/// </summary>
internal static class KnownKinds
{
    private static readonly Type[] PolymorphicBases = [typeof(LevelTile), typeof(Goal), typeof(ScoreOverride)];

    private static readonly (byte[] Tag, Type Kind)[] KindsByTag = new Type[]
    {
        typeof(LevelTile),
        typeof(CandyTile),
        typeof(SpecialCandyTile),
        typeof(SpecialBlockTile),
        typeof(CollectableTile),
        typeof(HoleTile),
        typeof(ReachScoreGoal),
        typeof(CollectCandyGoal),
        typeof(CollectElementGoal),
        typeof(CollectSpecialBlockGoal),
        typeof(CollectCollectableGoal),
        typeof(DestroyAllChocolateGoal),
        typeof(TileScore),
        typeof(ElementScore),
    }.Select(kind => (Encoding.UTF8.GetBytes(kind.FullName!), kind)).ToArray();

    /// <summary>Whether elements of this declared type carry a "$type" tag choosing their kind.</summary>
    public static bool IsPolymorphic(Type declaredType) => Array.IndexOf(PolymorphicBases, declaredType) >= 0;

    /// <summary>The kind a tag (a JSON string) names, provided it is one of the declared type's kinds.</summary>
    public static bool TryResolve(JsonElement tag, Type declaredType, [NotNullWhen(true)] out Type? kind)
    {
        foreach (var (name, known) in KindsByTag)
        {
            if (tag.ValueEquals(name))
            {
                kind = known;
                return declaredType.IsAssignableFrom(known);
            }
        }
        kind = null;
        return false;
    }
}
