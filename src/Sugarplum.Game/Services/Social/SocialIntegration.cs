using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Services.Social;

/// <summary>Tells the social service the game was opened: at start and at every return from the background.</summary>
public sealed class SocialIntegration : Component
{
    /// <summary>Set with the layout.</summary>
    public ISocialService? social;

    protected override void Awake()
    {
        if (Runtime.Instances.Find<SocialIntegration>() is { } existing && existing != this)
        {
            Entity.Destroy();
            return;
        }
        Runtime.Instances.Register(this);
        Entity.SurviveScreenChanges();
    }

    protected override void OnDestroy() => Runtime.Instances.Unregister(this);

    protected override void Start()
    {
        if (!Entity.IsDestroying)
            Activate();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            Activate();
    }

    private void Activate()
    {
        if (social is null)
            return;
        if (social.IsInitialized)
            social.ActivateApp();
        else
            social.Init(social.ActivateApp);
    }
}
