using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Economy;

namespace Sugarplum.Game.Services.Review;

/// <summary>
/// Our rating prompt: a card of five stars, shown at most once in 30 days and never during a level. A rating
/// given goes to the feedback store with the level reached and the game's version.
/// </summary>
public sealed class HouseReviewFlow(GameRuntime runtime, IFeedbackStore feedback, string gameVersion) : IReviewFlow
{
    /// <summary>A date code: when the card was last shown.</summary>
    public const string LastShownKey = "review_card_shown";

    public static readonly TimeSpan Interval = TimeSpan.FromDays(30);

    public ReviewOperation<ReviewTicket> RequestReviewFlow()
    {
        var request = new ReviewOperation<ReviewTicket>();
        request.Complete(ReviewErrorCode.NoError, new ReviewTicket(runtime.Time.GetLocalNow()));
        return request;
    }

    public ReviewOperation<ReviewTicket> LaunchReviewFlow(ReviewTicket ticket)
    {
        var launch = new ReviewOperation<ReviewTicket>();
        if (runtime.Find("GameScene") is not null || ShownRecently())
        {
            launch.Complete(ReviewErrorCode.NoError, ticket);
            return launch;
        }
        var preferences = runtime.Preferences;
        preferences.SetString(LastShownKey, DateCode.Format(runtime.Time.GetLocalNow()));
        StarRatingCard.Build(runtime,
            stars => feedback.Send(new Feedback(stars, preferences.GetInt(PreferenceKeys.NextLevel), gameVersion)),
            () => launch.Complete(ReviewErrorCode.NoError, ticket));
        return launch;
    }

    private bool ShownRecently() =>
        DateCode.TryParse(runtime.Preferences.GetString(LastShownKey), runtime.Time.LocalTimeZone, out var shown)
        && runtime.Time.GetLocalNow() - shown < Interval;
}
