using System.Globalization;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Services.Review;

namespace Sugarplum.Game.Services.Social;

/// <summary>Ratings on their way to the service's feedback store, waiting in the outbox beside the events.</summary>
public sealed class OutboxFeedbackStore(GameRuntime runtime, EventOutbox outbox) : IFeedbackStore
{
    public void Send(Feedback feedback) => outbox.Add(new ServiceRecord(ServiceRecord.FeedbackKind, "rating", feedback.Stars,
        new Dictionary<string, string>
        {
            ["level"] = feedback.Level.ToString(CultureInfo.InvariantCulture),
            ["version"] = feedback.GameVersion,
        },
        runtime.Time.GetUtcNow().ToUnixTimeMilliseconds()));
}
