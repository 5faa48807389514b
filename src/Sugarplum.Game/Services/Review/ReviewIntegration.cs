using System.Collections;
using Brackwell.Game.Common;
using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Routines;

namespace Sugarplum.Game.Services.Review;

/// <summary>
/// Asks for the rating prompt once the player has got far enough: from level 8 on, at every start of its screen.
/// The flow decides whether the prompt really shows.
/// </summary>
public sealed class ReviewIntegration : Component
{
    /// <summary>The player asked must have reached a level past this one.</summary>
    public const int LevelsBeforeAsking = 7;

    /// <summary>The review flow; set with the layout.</summary>
    public IReviewFlow? reviewManager;

    /// <summary>The ticket of a successful request, kept until the launch.</summary>
    public ReviewTicket? playReviewInfo;

    protected override void Start()
    {
        if (reviewManager is not null && Runtime.Preferences.GetInt(PreferenceKeys.NextLevel) > LevelsBeforeAsking)
            StartRoutine(RequestReview());
    }

    private IEnumerator RequestReview()
    {
        Log.LogDebug("Glimmer:trying to review");
        var request = reviewManager!.RequestReviewFlow();
        yield return Wait.Until(() => request.IsDone);
        Log.LogDebug("Glimmer:past getReview yield");
        if (request.Error != ReviewErrorCode.NoError)
        {
            Log.LogDebug("Glimmer:{Error}", request.Error);
            yield break;
        }
        playReviewInfo = request.Result;
        Log.LogDebug("Glimmer:calling doReview");
        StartRoutine(LaunchReview());
    }

    private IEnumerator LaunchReview()
    {
        Log.LogDebug("Glimmer:in do review");
        var launch = reviewManager!.LaunchReviewFlow(playReviewInfo!);
        yield return Wait.Until(() => launch.IsDone);
        playReviewInfo = null;
        if (launch.Error != ReviewErrorCode.NoError)
            Log.LogDebug("Glimmer:{Error}", launch.Error);
    }
}
