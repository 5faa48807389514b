using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Economy.Widgets;

/// <summary>Builds the coin bar: a gold coin over the pill's left end and the balance beside it.</summary>
public static class BuyCoinsBarLayout
{
    public static Vector2 Size => BalanceBarParts.Size;

    /// <summary>The bar under <paramref name="parent"/>, centred on it; move its rectangle to place it.</summary>
    public static BuyCoinsBar Build(GameRuntime runtime, Entity parent, BaseScene? levelScene)
    {
        var bar = BalanceBarParts.Bar(runtime, "BuyCoinsBar", parent);
        BalanceBarParts.Icon(runtime, bar, GamePopupSprites.Coin);
        var coins = BalanceBarParts.Figure(runtime, bar, "NumCoinsText", new Vector2(60, 0), 280, 58);
        return bar.Add(new BuyCoinsBar { levelScene = levelScene, numCoinsText = coins });
    }
}
