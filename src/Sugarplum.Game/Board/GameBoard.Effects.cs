using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.World;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    // Room for the particle systems of the busiest effect, so the first burst of each grows no list.
    private readonly List<ParticleSystem> _particleSystems = new(16);

    /// <summary>Plays the spawn sparkle at a point.</summary>
    public void CreateSpawnParticles(Vector3 position) => SpawnEffect(fxPool.spawnParticles, position);

    /// <summary>Takes an effect from its pool, places it and sets it going; a kind without an effect shows nothing.</summary>
    public void SpawnEffect(ObjectPool? pool, Vector3 position)
    {
        if (pool is null)
            return;
        var effect = pool.GetObject();
        effect.Position = position;
        _particleSystems.Clear();
        effect.GetAllInChildren(_particleSystems);
        var scale = PlaySettings.Of(Runtime).ParticleScale;
        foreach (var system in _particleSystems)
        {
            system.Scale = scale;
            system.Play();
        }
    }

    public void PlaySound(string name) => SoundManager.Instance(Runtime).PlaySound(name);
}
