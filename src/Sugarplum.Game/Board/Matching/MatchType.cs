/*
 * Labels a match with its detector's shape; numeric order is not priority.
 */
namespace Sugarplum.Game.Board.Matching;

public enum MatchType
{
    Horizontal = 0,
    Vertical = 1,
    TShaped = 2,
    LShaped = 3,
}
