/*
 * Selects what a Tween writes in Apply; Interval writes nothing.
 */
namespace Sugarplum.Engine.Tweens;

internal enum TweenKind
{
    Move,
    MoveLocal,
    Scale,
    Rotate,
    Fade,
    Value,
    Interval,
}
