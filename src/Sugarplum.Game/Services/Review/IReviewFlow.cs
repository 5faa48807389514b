namespace Sugarplum.Game.Services.Review;

/// <summary>
/// The rating prompt's two steps: ask for a ticket, then launch the prompt with it. The flow decides whether the
/// prompt really shows; not showing it is a result, not an error.
/// </summary>
public interface IReviewFlow
{
    ReviewOperation<ReviewTicket> RequestReviewFlow();

    /// <summary>Finishes once the prompt is done with, or at once when it is not shown; its result is the ticket.</summary>
    ReviewOperation<ReviewTicket> LaunchReviewFlow(ReviewTicket ticket);
}
