using Microsoft.Extensions.Logging;

namespace Sugarplum.Game.Services.Cloud;

/// <summary>Says once that the services cannot be reached, and once that they are back, however many requests fail between.</summary>
public sealed class Reachability(ILogger log, string where)
{
    private int _lost;

    public void Lost()
    {
        if (Interlocked.Exchange(ref _lost, 1) == 0)
            log.LogWarning("The online services at {Where} cannot be reached; play goes on, and changes wait until they are back", where);
    }

    public void Reached()
    {
        if (Interlocked.Exchange(ref _lost, 0) == 1)
            log.LogInformation("The online services at {Where} are back", where);
    }
}
