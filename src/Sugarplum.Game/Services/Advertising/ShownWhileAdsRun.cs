using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Services.Advertising;

/// <summary>Shows its group only while the advertising service runs, so no button offers what cannot come.</summary>
public sealed class ShownWhileAdsRun : Component
{
    public Entity group = null!;

    protected override void Update()
    {
        var running = AdController.Instance(Runtime) is { IsServiceStarted: true };
        if (group.ActiveSelf != running)
            group.SetActive(running);
    }
}
