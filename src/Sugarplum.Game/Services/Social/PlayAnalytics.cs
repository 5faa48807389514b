using System.Globalization;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Economy;
using Sugarplum.Game.Services.Advertising;

namespace Sugarplum.Game.Services.Social;

/// <summary>
/// The analytics events of play (coins earned and spent, a level reached, a score posted), written to the event
/// log once the online services have started.
/// </summary>
public sealed class PlayAnalytics(GameRuntime runtime, ISocialService events) : ICoinAnalytics
{
    public bool ServicesInited => AdController.Instance(runtime)?.servicesInited ?? false;

    public void LogEarnVirtualCurrency(long balance) => Log("earn_virtual_currency", "virtual_currency_balance", balance);

    public void LogSpendVirtualCurrency(long balance) => Log("spend_virtual_currency", "virtual_currency_balance", balance);

    public void LogLevelUp(int level) => Log("level_up", "level", level);

    public void LogPostScore(int score, int levelStars) => events.LogAppEvent("post_score", null, new Dictionary<string, string>
    {
        ["score"] = score.ToString(CultureInfo.InvariantCulture),
        ["level_stars"] = levelStars.ToString(CultureInfo.InvariantCulture),
    });

    private void Log(string name, string parameter, long value) =>
        events.LogAppEvent(name, null, new Dictionary<string, string> { [parameter] = value.ToString(CultureInfo.InvariantCulture) });
}
