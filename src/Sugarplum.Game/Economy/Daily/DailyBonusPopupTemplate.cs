/*
 * Builds the popup's entity tree in code. The template holds a function that, given a runtime,
 * lays out the dialog, makes one tile per day of the track and hands the finished widgets to a
 * DailyBonusPopup. Tiles start with neutral contents; DailyBonusPopup.SetInfo later fills them
 * from the configuration, matching tiles to days by list position.
 */
using System.Globalization;
using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Ui;
using static Sugarplum.Game.Screens.Game.Popups.PopupParts;

namespace Sugarplum.Game.Economy.Daily;

/// <summary>The daily-bonus card: seven gift tiles, four over three, each with its day, prize and amount, and Collect.</summary>
public static class DailyBonusPopupTemplate
{
    /// <summary>
    /// Four tiles and three gaps take 4 × 196 + 3 × 16 = 832 units, which must fit the 1000-wide
    /// dialog.
    /// </summary>
    private const float TileWidth = 196;
    private const float TileHeight = 258;
    private const float TileGap = 16;

    public static EntityTemplate Create() => new(DailyBonusPopup.Path, runtime =>
    {
        var layout = PopupLayout.Dialog(runtime, "DailyBonusPopup", new Vector2(1000, 1060));
        layout.Title("Daily Bonus");
        var content = layout.Content;
        Label(runtime, content, "Subtitle", "Come back every day for a sweeter gift!", 42, new Vector2(0, 330), new Vector2(860, 60), Ink);
        var prizes = RewardSprites.PrizeSprites(runtime);
        var items = new List<DailyBonusWidget>();
        // Days must be added in ascending order, since SetInfo treats a widget's index as its day.
        for (var day = 0; day < DailyBonusCheck.DaysInTrack; day++)
        {
            var row = day < 4 ? 0 : 1;
            var inRow = row == 0 ? 4 : 3;
            var column = row == 0 ? day : day - 4;
            // Centres each row on x = 0 with a step of 212: four tiles sit at -318, -106, 106 and
            // 318, three at -212, 0 and 212.
            var x = (column - (inRow - 1) / 2f) * (TileWidth + TileGap);
            // Rows are 280 apart and tiles 258 high, leaving 22 between them.
            var y = row == 0 ? 150 : -130;
            items.Add(Tile(runtime, content, day, new Vector2(x, y), prizes));
        }
        var collect = layout.Button("Collect");
        var popup = layout.Root.Add(new DailyBonusPopup { items = items, defaultButton = collect, closesOnEscape = false });
        // Hooked up last because the handler belongs to the popup, which itself needs the button
        // first.
        collect.onClick += popup.OnButtonPressed;
        return layout.Root;
    });

    private static DailyBonusWidget Tile(GameRuntime runtime, Entity parent, int day, Vector2 position, List<Sprite> prizes)
    {
        var background = Picture(runtime, parent, "Day" + (day + 1), RewardSprites.DayInactive, position, new Vector2(TileWidth, TileHeight));
        var tile = background.Entity;
        var number = (day + 1).ToString(CultureInfo.InvariantCulture);
        Label(runtime, tile, "DayText", "Day " + number, 40, new Vector2(0, 96), new Vector2(TileWidth, 50), Color.White).OutlineColor = Ink;
        // This picture and the "x0" below only hold the place until the widget's SetInfo sets the
        // day's prize.
        var item = Picture(runtime, tile, "ItemImage", RewardSprites.CoinPile(0), new Vector2(0, 0), new Vector2(124, 124));
        var amount = Label(runtime, tile, "AmountText", "x0", 44, new Vector2(0, -94), new Vector2(TileWidth, 56), Color.White);
        amount.OutlineColor = Ink;
        var tick = Picture(runtime, tile, "TickImage", HudSprites.Tick, new Vector2(68, -40), new Vector2(70, 70));
        // The prize list is shared by the seven tiles and indexed by DailyBonusType, so its order
        // must follow that enum.
        return tile.Add(new DailyBonusWidget
        {
            itemSprites = prizes,
            itemImage = item,
            bgImage = background,
            activeBgSprite = runtime.Resources.GetSprite(RewardSprites.DayActive),
            inactiveBgSprite = runtime.Resources.GetSprite(RewardSprites.DayInactive),
            tickImage = tick,
            amountText = amount,
        });
    }
}
