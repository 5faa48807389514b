/*
 * Creates the entities of the booster bar and wires them together, without deciding position or
 * stock. Build makes the canvas, the bar and its four buttons, then adds the placement component
 * that positions and scales the bar once the board has tiles. Each button joins a press handler to
 * a BuyBoosterButton, which arms the booster or opens the shop. BoosterBar.SetData later hides the
 * boosters a level does not offer and fills in the stock.
 */
using System.Numerics;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Board;
using Sugarplum.Game.Framework.Animation;
using Sugarplum.Game.Framework.Screens;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Screens.Game.Boosters;

/// <summary>
/// Builds the booster bar on its own canvas: one glass button per booster, its picture in the middle, the stock on
/// a red badge at the upper right, or a mint "+" there when the player has none. Where it stands is left to
/// <see cref="BoosterBarPlacement"/>, which keeps it off the board.
/// </summary>
public static class BoosterBarLayout
{
    public const float ButtonSize = 200;
    private const float IconSize = 150;
    private const float BadgeSize = 76;

    private static readonly Vector2 UpperRight = new(1, 1);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static BoosterBar Build(GameRuntime runtime, GameScene scene, GameBoard board)
    {
        var root = runtime.CreateEntity("BoosterBarCanvas");
        var canvas = root.Add<Canvas>();
        root.Add(new CanvasScaler { ReferenceResolution = ScreenCanvas.ReferenceResolution, MatchWidthOrHeight = 0.5f });

        var barEntity = runtime.CreateEntity("BoosterBar", root);
        // Anchored at the canvas's zero corner because BoosterBarPlacement writes positions
        // measured from there.
        var rect = barEntity.Add(new RectTransform { SizeDelta = new Vector2(ButtonSize, ButtonSize) }.Anchor(Vector2.Zero));
        // The buttons become children of the bar in this order, which is also the order in which
        // the placement lines them up.
        var bar = barEntity.Add(new BoosterBar
        {
            button1 = Button(runtime, barEntity, scene, BoosterType.Lollipop),
            button2 = Button(runtime, barEntity, scene, BoosterType.Bomb),
            button3 = Button(runtime, barEntity, scene, BoosterType.Switch),
            button4 = Button(runtime, barEntity, scene, BoosterType.ColorBomb),
        });
        // The placement must get the size the buttons are built with, as it works out the row's
        // length from it: four buttons with its default spacing of 28 take 4 × 200 + 3 × 28 = 884
        // units.
        barEntity.Add(new BoosterBarPlacement { board = board, canvas = canvas, bar = rect, buttonSize = ButtonSize });
        return bar;
    }

    private static BuyBoosterButton Button(GameRuntime runtime, Entity bar, GameScene scene, BoosterType type)
    {
        var entity = runtime.CreateEntity(type + "Button", bar);
        // No position is set here, since the placement moves each active button when it lines them
        // up.
        entity.Add(new RectTransform { SizeDelta = new Vector2(ButtonSize, ButtonSize) });
        entity.Add(new Image { Sprite = runtime.Resources.GetSprite(BoosterSprites.Button) });
        var animator = entity.Add<Animator>();
        animator.SetClip("Pressed", GameClips.ButtonPress);
        var press = entity.Add(new AnimatedButton { animator = animator });

        Pinned(runtime, "Icon", entity, Middle, Middle, new Vector2(IconSize, IconSize), new Vector2(0, 4))
            .Picture(BoosterSprites.Icon(type), Color.White);

        var amount = Pinned(runtime, "Amount", entity, UpperRight, UpperRight, new Vector2(BadgeSize, BadgeSize));
        amount.Picture(BoosterSprites.Badge, Color.White);
        // The "0" only holds the place until UpdateAmount writes a stock above zero.
        var amountText = Pinned(runtime, "AmountText", amount, Middle, Middle, new Vector2(BadgeSize, BadgeSize), new Vector2(0, 2))
            .Text("0", 46);

        // Shares the badge's corner and size, so only one of the two should be active;
        // UpdateAmount switches them in opposition.
        var more = Pinned(runtime, "More", entity, UpperRight, UpperRight, new Vector2(BadgeSize, BadgeSize));
        more.Picture(BoosterSprites.Plus, Color.White);

        var button = entity.Add(new BuyBoosterButton
        {
            boosterType = type,
            gameScene = scene,
            amountGroup = amount,
            moreGroup = more,
            amountText = amountText,
        });
        press.onClick += button.OnButtonPressed;
        return button;
    }
}
