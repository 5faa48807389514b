using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Economy.Daily;

/// <summary>The wheel itself: it tells its popup when the spin it was given comes to rest.</summary>
public sealed class SpinWheel : Component
{
    public SpinWheelPopup popup = null!;
    public Animator animator = null!;

    private bool _turning;

    protected override void Update()
    {
        if (popup.isSpinning && animator.IsPlaying)
            _turning = true;
        else if (_turning && !animator.IsPlaying)
        {
            _turning = false;
            OnSpinWheelAnimationFinished();
        }
    }

    public void OnSpinWheelAnimationFinished() => popup.OnSpinWheelAnimationFinished();
}
