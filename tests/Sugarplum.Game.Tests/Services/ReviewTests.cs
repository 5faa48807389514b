/*
 * Checks when the game asks for a rating, what a failed request leads to, and how often the star
 * card comes up. Each test starts a ServicesGame with the saved next level set beforehand, because
 * the prompt depends on it, then reads the log, the card on screen or the outbox. FailingFlow
 * replaces the platform's review flow in the failure test; the others use the one the game
 * provides.
 */
using Brackwell.Game.Common;
using Sugarplum.Game.Services;
using Sugarplum.Game.Services.Review;
using Sugarplum.Game.Services.Social;

namespace Sugarplum.Game.Tests.Services;

public class ReviewTests
{
    /// <summary>From level 8 on, every start of the map asks; before, none does.</summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(8, 2)]
    public void The_map_asks_for_the_rating_prompt_from_level_8_at_every_start(int nextLevel, int requests)
    {
        // The constructor opens the map once and the detour through HomeScene opens it again, so
        // level 8 expects each line twice and level 7 not at all.
        using var game = new ServicesGame("LevelScene", store => store.SetInt(PreferenceKeys.NextLevel, nextLevel));
        game.ChangeScreen("HomeScene");
        game.ChangeScreen("LevelScene");

        Assert.Equal(requests, game.Lines.Count(line => line == "Glimmer:trying to review"));
        Assert.Equal(requests, game.Lines.Count(line => line == "Glimmer:in do review"));
    }

    [Fact]
    public void A_failed_request_logs_its_error_and_launches_nothing()
    {
        var flow = new FailingFlow();
        using var game = new ServicesGame("LevelScene", store => store.SetInt(PreferenceKeys.NextLevel, 8),
            new ServicePlatform { AdAppKey = ServicesGame.Key, Review = flow });
        game.Game.Frames(2);

        Assert.Equal(["Glimmer:trying to review", "Glimmer:past getReview yield", "Glimmer:NetworkError"],
            game.Lines.Where(line => line.StartsWith("Glimmer:", StringComparison.Ordinal)));
        Assert.Equal(0, flow.Launches);
    }

    /// <summary>The card shows once in 30 days; a star given goes to the feedback store with the level and the version.</summary>
    [Fact]
    public void The_rating_card_shows_at_most_once_a_month_and_sends_the_stars_given()
    {
        using var game = new ServicesGame("LevelScene", store => store.SetInt(PreferenceKeys.NextLevel, 8),
            new ServicePlatform { AdAppKey = ServicesGame.Key, GameVersion = "1.2.3" });
        var card = game.Overlay<StarRatingCard>(StarRatingCard.Name)!;
        card.Rate(4);
        // Only the first press counts: the single feedback record below must hold 4, so this one
        // may neither replace it nor add another.
        card.Rate(2);
        game.Game.Seconds(StarRatingCard.ThanksSeconds + 0.1f);
        Assert.Null(game.Game.Find(StarRatingCard.Name));
        var rating = Assert.Single(game.Services.Outbox.Peek(100), record => record.Kind == ServiceRecord.FeedbackKind);
        Assert.Equal((4.0, "8", "1.2.3"), (rating.Value, rating.Parameters["level"], rating.Parameters["version"]));

        game.Game.Time.Advance(TimeSpan.FromDays(29));
        game.ChangeScreen("HomeScene");
        game.ChangeScreen("LevelScene");
        Assert.Null(game.Game.Find(StarRatingCard.Name));

        // 29 + 1 days put the clock 30 days past the first showing. The map has to be entered
        // again because the prompt is made at its start.
        game.Game.Time.Advance(TimeSpan.FromDays(1));
        game.ChangeScreen("HomeScene");
        game.ChangeScreen("LevelScene");
        Assert.NotNull(game.Game.Find(StarRatingCard.Name));
    }

    [Fact]
    public void The_rating_card_never_shows_during_a_level()
    {
        using var game = new ServicesGame("GameScene", store => store.SetInt(PreferenceKeys.NextLevel, 8));
        var flow = game.Services.Review;

        // During a level the launch still completes with NoError, so the result alone does not
        // tell a caller that no card was shown.
        var launch = flow.LaunchReviewFlow(flow.RequestReviewFlow().Result!);

        Assert.True(launch.IsDone);
        Assert.Equal(ReviewErrorCode.NoError, launch.Error);
        Assert.Null(game.Game.Find(StarRatingCard.Name));
    }

    /// <summary>
    /// The request is already completed with NetworkError when it is returned, so the caller meets
    /// the failure without waiting, and Launches reveals a launch made in spite of it.
    /// </summary>
    private sealed class FailingFlow : IReviewFlow
    {
        public int Launches { get; private set; }

        public ReviewOperation<ReviewTicket> RequestReviewFlow()
        {
            var request = new ReviewOperation<ReviewTicket>();
            request.Complete(ReviewErrorCode.NetworkError);
            return request;
        }

        public ReviewOperation<ReviewTicket> LaunchReviewFlow(ReviewTicket ticket)
        {
            Launches++;
            return new ReviewOperation<ReviewTicket>();
        }
    }
}
