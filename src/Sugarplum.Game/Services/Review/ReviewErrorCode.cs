namespace Sugarplum.Game.Services.Review;

/// <summary>How a step of the review flow ended; the names are what the log shows.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    ServiceUnavailable = 1,
    NetworkError = 2,
    InvalidRequest = 3,
    InternalError = 4,
}
