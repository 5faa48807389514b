using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Tweens;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Economy.Popups;

/// <summary>Little hearts that spring out from one point in a ring and melt away: the thanks for a refill of lives.</summary>
public sealed class HeartBurst : Component
{
    public List<Image> hearts = [];

    /// <summary>How far the hearts fly, in canvas units.</summary>
    public float reach = 300;

    public float seconds = 0.9f;

    /// <summary>Shows once per refill; a burst still in the air starts over.</summary>
    public void Play()
    {
        for (var i = 0; i < hearts.Count; i++)
        {
            var heart = hearts[i];
            var entity = heart.Entity;
            Runtime.Tweens.Cancel(entity);
            // An uneven ring that is the same every time, so the board's random draws are left alone.
            var angle = (i * MathF.Tau / hearts.Count) + (0.3f * MathF.Sin(i * 2.4f));
            var distance = reach * (0.7f + (0.3f * ((i * 0.618f) % 1f)));
            entity.SetActive(true);
            entity.LocalPosition = Vector3.Zero;
            entity.LocalScale = new Vector3(0.3f);
            heart.Alpha = 1;
            var target = new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0);
            Runtime.Tweens.MoveLocal(entity, target, seconds).SetEase(Ease.OutCubic).SetId(entity);
            Runtime.Tweens.Scale(entity, Vector3.One, seconds * 0.4f).SetEase(Ease.OutBack).SetId(entity);
            Runtime.Tweens.Fade(heart, 0, seconds).SetEase(Ease.InQuad).SetId(entity).OnComplete(() => entity.SetActive(false));
        }
    }
}
