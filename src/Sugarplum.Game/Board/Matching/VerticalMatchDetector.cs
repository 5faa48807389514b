/*
 * Finds column runs through the inherited scan, which takes x as the line.
 */
namespace Sugarplum.Game.Board.Matching;

public sealed class VerticalMatchDetector() : LineMatchDetector(MatchType.Vertical, alongRows: false);
