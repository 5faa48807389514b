using System.Globalization;
using Microsoft.Extensions.Logging;
using Sugarplum.Game.Services;
using Sugarplum.Game.Services.Social;
using Tmds.DBus.Protocol;

namespace Sugarplum.Desktop.Services;

/// <summary>
/// What the desktop gives the game's online services: the player's settings from the environment and the desktop's
/// notification service on the session bus, and where the event log's records go.
/// </summary>
internal static class DesktopServices
{
    /// <summary>The advertising service's application key, 8 hexadecimal characters; unset shows no promotions.</summary>
    public const string AdAppKeyVariable = "SUGARPLUM_AD_APP_KEY";

    /// <summary>How often a promotion fills its slot, 0 to 1 (1 when unset).</summary>
    public const string FillRateVariable = "SUGARPLUM_PROMOTION_FILL";

    public static ServicePlatform Platform(ILogger log, IEventSink events)
    {
        var fill = Environment.GetEnvironmentVariable(FillRateVariable);
        var fillRate = 1.0;
        if (!string.IsNullOrEmpty(fill) &&
            !(double.TryParse(fill, NumberStyles.Float, CultureInfo.InvariantCulture, out fillRate) && fillRate is >= 0 and <= 1))
        {
            log.LogWarning("{Variable} is not a number from 0 to 1; every promotion slot is filled", FillRateVariable);
            fillRate = 1;
        }
        return new ServicePlatform
        {
            AdAppKey = Environment.GetEnvironmentVariable(AdAppKeyVariable),
            PromotionFillRate = fillRate,
            Desktop = new DbusNotifier(DBusAddress.Session, log),
            Events = events,
        };
    }
}
