using System.Globalization;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Economy.Daily;

/// <summary>One day of the daily-bonus track: its prize and amount, lit up to and including today, ticked once collected.</summary>
public sealed class DailyBonusWidget : Component
{
    /// <summary>Prize pictures, by <see cref="DailyBonusType"/>.</summary>
    public List<Sprite> itemSprites = [];
    public Image itemImage = null!;
    public Image bgImage = null!;
    public Sprite activeBgSprite = null!;
    public Sprite inactiveBgSprite = null!;
    public Image? tickImage;
    public TextLabel amountText = null!;

    public void SetInfo(DailyBonusType type, int amount, bool active, bool collected)
    {
        if ((int)type < itemSprites.Count)
            itemImage.Sprite = itemSprites[(int)type];
        amountText.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
        bgImage.Sprite = active ? activeBgSprite : inactiveBgSprite;
        tickImage?.Entity.SetActive(collected);
    }

    /// <summary>The day's prize is collected: its tick shows.</summary>
    public void MarkCollected() => tickImage?.Entity.SetActive(true);
}
