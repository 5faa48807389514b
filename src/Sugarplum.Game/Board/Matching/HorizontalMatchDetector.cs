/*
 * Finds row runs through the inherited scan, which takes y as the line.
 */
namespace Sugarplum.Game.Board.Matching;

public sealed class HorizontalMatchDetector() : LineMatchDetector(MatchType.Horizontal, alongRows: true);
