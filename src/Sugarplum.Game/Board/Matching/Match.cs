using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Board.Matching;

/// <summary>A group of same-coloured candies that the board clears together, in the order the detector found them.</summary>
public sealed class Match(MatchType type, int room = 0)
{
    public MatchType type = type;
    public readonly List<Entity> tiles = new(room);

    /// <summary>Appends a piece; a shape that reaches a piece twice lists it twice.</summary>
    public void AddTile(Entity tile) => tiles.Add(tile);

    /// <summary>Empties the match for a detector that reuses it.</summary>
    internal void Restart(MatchType kind)
    {
        type = kind;
        tiles.Clear();
    }

    public bool Shares(Match other)
    {
        foreach (var tile in tiles)
        {
            if (other.tiles.Contains(tile))
                return true;
        }
        return false;
    }
}
