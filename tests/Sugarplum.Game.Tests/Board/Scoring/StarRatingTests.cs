/*
 * Checks that `StarRating.Rate` turns a score and three thresholds into zero to three stars, where
 * equalling a threshold reaches it. With thresholds 300, 200 and 500, a score of 250 misses the
 * third but passes the second, giving 2.
 */
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Game.Tests.Board.Scoring;

public class StarRatingTests
{
    [Theory]
    [InlineData(0, 100, 200, 300, 0)]
    [InlineData(99, 100, 200, 300, 0)]
    [InlineData(100, 100, 200, 300, 1)]
    [InlineData(299, 100, 200, 300, 2)]
    [InlineData(300, 100, 200, 300, 3)]
    [InlineData(5000, 100, 200, 300, 3)]
    [InlineData(0, 0, 0, 0, 3)]
    // Out of order: tried from the highest star down.
    [InlineData(150, 300, 200, 100, 3)]
    [InlineData(250, 300, 200, 500, 2)]
    [InlineData(250, 100, 300, 200, 3)]
    public void A_score_earns_the_highest_star_whose_threshold_it_reaches(int score, int score1, int score2, int score3, int stars) =>
        Assert.Equal(stars, StarRating.Rate(score, score1, score2, score3));
}
