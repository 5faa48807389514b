using System.Globalization;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Economy.Pinata;

/// <summary>What both pinata popups show: the balance, the pot against its capacity, and the current pinata.</summary>
internal static class PinataBankView
{
    public static void Show(GameRuntime runtime, TextLabel numCoinsText, TextLabel pinataPotText, TextLabel pinataCapacityText,
        Image pinataImage, List<Sprite> pinataIcons)
    {
        var bank = PuzzleMatchManager.Instance(runtime).pinataSystem;
        numCoinsText.Text = runtime.Preferences.GetInt(PreferenceKeys.NumCoins).ToString("n0", CultureInfo.InvariantCulture);
        // A fill, "20 / 100", not a change: no plus sign before what the pinata holds.
        pinataPotText.Text = bank.Pot.ToString(CultureInfo.InvariantCulture);
        pinataCapacityText.Text = "/ " + bank.Capacity.ToString(CultureInfo.InvariantCulture);
        if (pinataIcons.Count == 0)
            return;
        var icon = pinataIcons[Math.Min(bank.Level, pinataIcons.Count - 1)];
        pinataImage.Sprite = icon;
        if (pinataImage.Entity.Get<RectTransform>() is { } rect)
            rect.SizeDelta = new System.Numerics.Vector2(icon.PixelWidth, icon.PixelHeight);
    }
}
