namespace Sugarplum.Game.Services.Social;

/// <summary>The social service: activation reports and application events.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }

    void Init(Action onInitialized);

    void ActivateApp();

    void LogAppEvent(string name, double? value, IReadOnlyDictionary<string, string> parameters);
}
