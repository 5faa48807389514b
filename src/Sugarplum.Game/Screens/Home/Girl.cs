using Sugarplum.Engine.Core;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Screens.Home;

/// <summary>The avatar on the home screen: a touch sets off a burst of sparkles round her.</summary>
public sealed class Girl : Component
{
    public SparkleBurst particles = null!;

    public void PlayParticles() => particles.Play();
}
