using Brackwell.Game.Common;
using Sugarplum.Engine.Tweens;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Economy.Shop;
using Sugarplum.Game.Screens.Game.Boosters;

namespace Sugarplum.Game.Screens.Game;

public sealed partial class GameScene
{
    private const float OverlayFadeInSeconds = 0.4f;
    private const float OverlayFadeOutSeconds = 0.2f;

    /// <summary>The booster-mode overlay's picture and its words, each with a canvas group that fades it.</summary>
    public Image ingameBoosterPanel = null!;
    public TextLabel ingameBoosterText = null!;

    public bool boosterMode;
    public BuyBoosterButton? currentBoosterButton;

    /// <summary>The overlay's fade-in while it runs; fading out cancels it.</summary>
    public Tween? ingameBoosterBgTweenId;

    private Action<float>? _setOverlayAlpha;

    /// <summary>The button's booster is armed: the next press on the board goes to it.</summary>
    public void EnableBoosterMode(BuyBoosterButton button)
    {
        boosterMode = true;
        currentBoosterButton = button;
        ingameBoosterBgTweenId = Runtime.Tweens.Value(0, 1, OverlayFadeInSeconds, _setOverlayAlpha ??= SetOverlayAlpha)
            .OnComplete(() => Group(ingameBoosterPanel).BlocksRaycasts = true);
        gameBoard.OnBoosterModeEnabled();
        ingameBoosterText.Text = button.boosterType switch
        {
            BoosterType.Lollipop => "Select a tile for the lollipop:",
            BoosterType.Bomb => "Select a tile for the bomb:",
            BoosterType.Switch => "Swap two tiles:",
            _ => "Select a tile for the color bomb:",
        };
    }

    public void DisableBoosterMode()
    {
        boosterMode = false;
        ingameBoosterBgTweenId?.Cancel();
        ingameBoosterBgTweenId = null;
        Runtime.Tweens.Value(1, 0, OverlayFadeOutSeconds, _setOverlayAlpha ??= SetOverlayAlpha)
            .OnComplete(() => Group(ingameBoosterPanel).BlocksRaycasts = false);
        gameBoard.OnBoosterModeDisabled();
    }

    /// <summary>The shop for a booster the player has none of; what they buy shows on the button at once.</summary>
    public void OpenBuyBoostersPopup(BuyBoosterButton button) =>
        OpenPopup<BuyBoostersPopup>(BuyBoostersPopup.Path, popup => popup.SetBooster(button));

    private void HandleBoosterInput()
    {
        var button = currentBoosterButton!;
        if (button.boosterType == BoosterType.Switch)
            gameBoard.HandleSwitchBoosterInput(button);
        else
            gameBoard.HandleBoosterInput(button);
    }

    private void SetOverlayAlpha(float alpha)
    {
        Group(ingameBoosterPanel).Alpha = alpha;
        Group(ingameBoosterText).Alpha = alpha;
    }

    private static CanvasGroup Group(Engine.Core.Component part) => part.Entity.Get<CanvasGroup>()!;
}
