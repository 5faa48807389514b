/*
 * Tags a match's form; FindLines computes Vertical as Horizontal plus one.
 */
namespace Sugarplum.Rules.Matching;

public enum MatchShape
{
    Horizontal = 0,
    Vertical = 1,
    TShaped = 2,
    LShaped = 3,
}
