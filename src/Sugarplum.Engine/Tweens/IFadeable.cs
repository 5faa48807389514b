namespace Sugarplum.Engine.Tweens;

/// <summary>Something with an opacity from 0 (invisible) to 1 (opaque) that a fade tween can drive.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
