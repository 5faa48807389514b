using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Economy.Widgets;

/// <summary>Builds the lives bar: the heart with the count on it, the time to the next life, and the refill button.</summary>
public static class BuyLivesBarLayout
{
    public static Vector2 Size => BalanceBarParts.Size;

    /// <summary>The bar under <paramref name="parent"/>, centred on it; move its rectangle to place it.</summary>
    public static BuyLivesBar Build(GameRuntime runtime, Entity parent, BaseScene? levelScene)
    {
        var bar = BalanceBarParts.Bar(runtime, "BuyLivesBar", parent);
        var heart = BalanceBarParts.Icon(runtime, bar, EconomySprites.Heart);
        var count = BalanceBarParts.Figure(runtime, heart.Entity, "NumLivesText", new Vector2(0, 4), 120, 60);
        var time = BalanceBarParts.Figure(runtime, bar, "TimeToNextLifeText", new Vector2(0, 0), 180, 54);
        var lives = bar.Add(new BuyLivesBar
        {
            levelScene = levelScene,
            enabledLifeSprite = runtime.Resources.GetSprite(EconomySprites.Heart),
            disabledLifeSprite = runtime.Resources.GetSprite(EconomySprites.EmptyHeart),
            lifeImage = heart,
            numLivesText = count,
            timeToNextLifeText = time,
            enabledButtonSprite = runtime.Resources.GetSprite(EconomySprites.PlusButton),
            disabledButtonSprite = runtime.Resources.GetSprite(EconomySprites.PlusButtonDisabled),
        });
        var button = BalanceBarParts.PlusButton(runtime, bar, lives.OnButtonPressed);
        lives.buttonImage = button.Entity.Get<Image>()!;
        return lives;
    }
}
