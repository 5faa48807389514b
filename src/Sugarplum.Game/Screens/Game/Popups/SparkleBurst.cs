using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>
/// A burst of glints thrown out from the middle of a dialog's element, each along its own ray, shrinking and
/// fading as they fly. The glints are the entity's children, laid out with it; playing moves nothing else.
/// </summary>
public sealed class SparkleBurst : Component
{
    public const float Seconds = 0.9f;

    /// <summary>How far the farthest glint flies, in canvas units.</summary>
    public float reach = 200;

    private readonly List<Image> _glints = [];
    private readonly List<Vector2> _rays = [];
    private float _time = float.PositiveInfinity;

    /// <summary>Smaller and shorter glints with reduced motion, taken as the burst starts.</summary>
    private float _scale = 1f;

    /// <summary>Whether a burst is in the air.</summary>
    public bool IsPlaying => _time < Seconds;

    /// <summary>Adds a glint flying along the ray; its length is a share of <see cref="reach"/>.</summary>
    public void AddGlint(Image glint, float degrees, float share)
    {
        var radians = degrees * MathF.PI / 180;
        _glints.Add(glint);
        _rays.Add(new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * share);
        glint.Entity.SetActive(false);
    }

    public void Play()
    {
        _time = 0;
        _scale = PlaySettings.Of(Runtime).ParticleScale;
        Pose();
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        _time += Runtime.Clock.DeltaTime;
        Pose();
    }

    private void Pose()
    {
        var t = MathF.Min(_time / Seconds, 1);
        var flown = 1 - (1 - t) * (1 - t);
        for (var i = 0; i < _glints.Count; i++)
        {
            var glint = _glints[i].Entity;
            glint.SetActive(t < 1);
            glint.LocalPosition = new Vector3(_rays[i] * (reach * _scale * flown), 0);
            var size = (1.2f - 0.9f * t) * _scale;
            glint.LocalScale = new Vector3(size, size, 1);
            glint.LocalRotation = 180 * t * (i % 2 == 0 ? 1 : -1);
            _glints[i].Alpha = t < 0.6f ? 1 : (1 - t) / 0.4f;
        }
    }
}
