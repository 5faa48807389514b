using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Services;

/// <summary>Checks that the online services can be used when its screen starts, then raises <see cref="OnServicesInitialized"/> once.</summary>
public sealed class ServicesInit : Component
{
    public event Action? OnServicesInitialized;

    protected override async void Start()
    {
        if (OnlineServices.Of(Runtime) is not { } services)
        {
            Runtime.Log.LogError("Failed to start the online services: they are not set up in this game");
            return;
        }
        try
        {
            // The status is not examined here: an error is an exception, anything else lets the services start.
            await services.CheckAndFixDependenciesAsync();
        }
        catch (Exception error)
        {
            Runtime.Log.LogError("Failed to start the online services: {Error}", error.ToString());
            return;
        }
        OnServicesInitialized?.Invoke();
    }
}
