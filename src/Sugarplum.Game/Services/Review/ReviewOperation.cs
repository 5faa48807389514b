namespace Sugarplum.Game.Services.Review;

/// <summary>A step of the review flow that finishes in a later frame, with an error code and, on success, a result.</summary>
public sealed class ReviewOperation<T> where T : class
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    public T? Result { get; private set; }

    public void Complete(ReviewErrorCode error, T? result = null)
    {
        (Error, Result, IsDone) = (error, result, true);
    }
}
