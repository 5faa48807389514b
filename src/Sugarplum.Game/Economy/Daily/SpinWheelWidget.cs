using System.Globalization;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Economy.Daily;

/// <summary>One segment's prize on the wheel: its picture and amount.</summary>
public sealed class SpinWheelWidget : Component
{
    /// <summary>Prize pictures, by <see cref="DailyBonusType"/>.</summary>
    public List<Sprite> itemSprites = [];
    public Image itemImage = null!;
    public TextLabel amountText = null!;

    public void SetInfo(DailyBonusType type, int amount)
    {
        if ((int)type < itemSprites.Count)
            itemImage.Sprite = itemSprites[(int)type];
        amountText.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
