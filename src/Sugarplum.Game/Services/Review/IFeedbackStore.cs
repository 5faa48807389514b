namespace Sugarplum.Game.Services.Review;

/// <summary>Where the ratings players give are kept.</summary>
public interface IFeedbackStore
{
    void Send(Feedback feedback);
}
