/*
 * Builds three stacked buttons at the upper right of the canvas it is given and wires each to an
 * advertising action. Build makes a holder, which carries the action component and the component
 * that shows and hides, and a column inside it, which carries the buttons. The showing component
 * switches the column and not its own entity, so the two must stay separate.
 */
using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Ui;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Services.Advertising;

/// <summary>
/// The map's advertising buttons, down its right side under the coins: a video for a life, a video for coins and
/// the offerwall. They show only while the advertising service runs.
/// </summary>
public static class RewardedAdButtonsLayout
{
    public const string Name = "RewardedAdButtons";
    public const string LifeButtonName = "LifeVideoButton";
    public const string CoinsButtonName = "CoinsVideoButton";
    public const string OfferwallButtonName = "OfferwallButton";

    private static readonly Vector2 Size = new(300, 96);

    public static void Build(GameRuntime runtime, Entity canvas, float top)
    {
        // Three rows of button and gap give a height of 3 * (96 + 16) = 336. A fourth button needs
        // the 3 raised as well.
        var holder = Pinned(runtime, Name, canvas, Vector2.One, Vector2.One, new Vector2(Size.X, 3 * (Size.Y + 16)), new Vector2(-30, -top));
        var column = runtime.CreateEntity("Column", holder);
        column.Add<RectTransform>().Stretch();
        var actions = holder.Add<RewardedAdButton>();
        Button(runtime, column, LifeButtonName, "+1 life", 0, actions.ShowLifeRewardedAd);
        Button(runtime, column, CoinsButtonName, "+" + Promotions.LocalPromotionCatalogue.VideoCoins + " coins", 1, actions.ShowRewardedAd);
        Button(runtime, column, OfferwallButtonName, "Free coins", 2, actions.ShowLadder);
        holder.Add(new ShownWhileAdsRun { group = column });
    }

    private static void Button(GameRuntime runtime, Entity column, string name, string text, int row, Action onClick)
    {
        // Rows hang down from the column's top edge: row 0 at 0, row 1 at -112, row 2 at -224. The
        // 16 is the same gap as in the holder's height, so change both together.
        var entity = Pinned(runtime, name, column, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Size, new Vector2(0, -row * (Size.Y + 16)));
        entity.Add(new Image { Sprite = runtime.Resources.GetSprite(PopupSprites.Button), Type = ImageType.Sliced });
        PopupLayout.Pressable(entity).onClick += onClick;
        Pinned(runtime, "Label", entity, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Size - new Vector2(30, 20), new Vector2(0, 4))
            .Text(text, 40).OutlineColor = Color.FromHex("#0E4D27");
    }
}
