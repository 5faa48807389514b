/*
 * Describes each effect as a template: a path and a function that builds one entity when it is
 * run. The particle effects differ only in the values they pass to Burst, which sets up the
 * particle system and a timer that outlasts the longest-lived particle. The compliment picture is
 * built separately, since it has a sprite and an animator in place of particles. BoardPools turns
 * these templates into pools.
 */
using System.Numerics;
using Brackwell.Game.Common;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.World;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board.Templates;

/// <summary>The board's effects: short particle bursts that give themselves back to their pool when done.</summary>
public static class EffectTemplates
{
    /// <summary>Effects draw over pieces and ice.</summary>
    private const int EffectDrawOrder = 5;

    /// <summary>
    /// Yellow has no arm of its own: it takes the last one, as would a colour added to the enum
    /// without a tint here.
    /// </summary>
    public static Color CandyTint(CandyColor color) => color switch
    {
        CandyColor.Blue => Color.FromHex("#3FA9F5"),
        CandyColor.Green => Color.FromHex("#4CD964"),
        CandyColor.Orange => Color.FromHex("#FF9500"),
        CandyColor.Purple => Color.FromHex("#B066FF"),
        CandyColor.Red => Color.FromHex("#FF3B5C"),
        _ => Color.FromHex("#FFD60A"),
    };

    public static EntityTemplate Spawn() => Burst("Fx/Spawn", GameSprites.Star, Color.FromHex("#FFF4C2"), burst: 8,
        speed: new Vector2(0.6f, 1.6f), size: 0.28f, life: 0.6f);

    /// <summary>
    /// The colour is part of the path, so each colour is a separate template; blue gives
    /// "Fx/BlueCandyExplosion". Sparks live 0.33 to 0.55 seconds and the entity goes back after
    /// 0.75.
    /// </summary>
    public static EntityTemplate CandyExplosion(CandyColor color) => Burst($"Fx/{color}CandyExplosion", GameSprites.Spark,
        CandyTint(color), burst: 16, speed: new Vector2(2f, 4.5f), size: 0.5f, life: 0.55f, gravity: 3f);

    /// <summary>One cell's share of a striped candy's blast: a streak of sparks along the line, shown on every piece it takes.</summary>
    public static EntityTemplate StripedExplosion(StripeDirection direction) => Burst($"Fx/{direction}StripedCandyExplosion",
        GameSprites.Spark, Color.White, burst: 6, speed: new Vector2(0.2f, 0.8f), size: 0.4f, life: 0.5f,
        box: direction == StripeDirection.Horizontal ? new Vector2(0.5f, 0.1f) : new Vector2(0.1f, 0.5f));

    public static EntityTemplate WrappedExplosion() => Burst("Fx/WrappedCandyExplosion", GameSprites.Ring,
        Color.FromHex("#FFE38A"), burst: 10, speed: new Vector2(2.5f, 4f), size: 0.6f, life: 0.5f);

    public static EntityTemplate ColorBombExplosion() => Burst("Fx/ColorBombExplosion", GameSprites.Star,
        Color.FromHex("#FFFFFF"), burst: 24, speed: new Vector2(2f, 5f), size: 0.4f, life: 0.8f);

    /// <summary>
    /// The name only forms the path and the entity's name; the look comes from the sprite and tint,
    /// which must be a hex colour.
    /// </summary>
    public static EntityTemplate ElementExplosion(string name, string sprite, string tint) =>
        Burst($"Fx/{name}Explosion", sprite, Color.FromHex(tint), burst: 10, speed: new Vector2(1f, 2.5f), size: 0.3f,
            life: 0.5f, gravity: 6f);

    /// <summary>A compliment picture ("Sweet!", ...) that the game screen shows and animates.</summary>
    public static EntityTemplate ComplimentText() => new("Fx/ComplimentText", runtime =>
    {
        // No sprite is set here, so the one showing the effect must choose it. The picture sorts
        // at 6, one above the particles' 5.
        var entity = runtime.CreateEntity("ComplimentText");
        entity.Add(new SpriteRenderer { SortingOrder = EffectDrawOrder + 1 });
        // Which praise it shows is chosen as it is shown; all of them are made ahead of play.
        entity.Add(new LaterSprites { Sprites = [.. GameSprites.Compliments.Select(runtime.Resources.GetSprite)] });
        entity.Add<Animator>();
        // A fixed 2 seconds, so an animation that runs longer would be cut off.
        entity.Add(new AutoKillPooled { time = 2.0f });
        return entity;
    });

    /// <summary>
    /// Lifetime drives the rest of the timing: with life 0.5, particles last 0.3 to 0.5 seconds and
    /// the entity 0.7. Without a box, the emit area has zero size.
    /// </summary>
    private static EntityTemplate Burst(string path, string sprite, Color tint, int burst, Vector2 speed, float size,
        float life, float gravity = 0, Vector2 box = default) => new(path, runtime =>
    {
        // Names the entity by what follows the first slash; a path without one gives index -1 + 1
        // = 0 and keeps the whole path.
        var entity = runtime.CreateEntity(path[(path.IndexOf('/') + 1)..]);
        // Capacity equals the burst, leaving room for exactly one burst. The end colour is the
        // same tint at zero alpha, so particles fade without changing hue.
        entity.Add(new ParticleSystem
        {
            Sprite = runtime.Resources.GetSprite(sprite),
            Capacity = burst,
            Burst = burst,
            SpeedRange = speed,
            LifetimeRange = new Vector2(life * 0.6f, life),
            StartSize = size,
            EndSize = size * 0.2f,
            StartColor = tint,
            EndColor = tint.WithAlpha(0),
            Gravity = gravity,
            Drag = 2f,
            EmitBox = box,
            MaxSpin = 180,
            SortingOrder = EffectDrawOrder,
        });
        // The extra 0.2 seconds lets the last particle finish before the entity is taken back.
        entity.Add(new AutoKillPooled { time = life + 0.2f });
        return entity;
    });
}
