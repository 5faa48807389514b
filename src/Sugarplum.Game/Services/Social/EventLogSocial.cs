/*
 * Stamps each activation or event with the current UTC time and adds it to the outbox, where it
 * waits on disk for EventSender.
 */
using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Services.Social;

/// <summary>Activations and application events written to the service's event log, by way of the outbox.</summary>
public sealed class EventLogSocial(GameRuntime runtime, EventOutbox outbox) : ISocialService
{
    public const string ActivateAppEvent = "activate_app";

    public bool IsInitialized { get; private set; }

    public void Init(Action onInitialized)
    {
        // Set first, because the callback runs before Init returns.
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp() => LogAppEvent(ActivateAppEvent, null, new Dictionary<string, string>());

    /// <summary>
    /// The parameters are copied, so later changes by the caller leave the waiting record alone.
    /// </summary>
    public void LogAppEvent(string name, double? value, IReadOnlyDictionary<string, string> parameters) =>
        outbox.Add(new ServiceRecord(ServiceRecord.EventKind, name, value, new Dictionary<string, string>(parameters),
            runtime.Time.GetUtcNow().ToUnixTimeMilliseconds()));
}
