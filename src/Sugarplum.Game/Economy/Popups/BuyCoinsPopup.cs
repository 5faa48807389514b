using System.Globalization;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Economy.Popups;

/// <summary>
/// Tells a player who cannot pay a price how many coins they hold and how many more it takes. Back closes it, and
/// whoever opened it takes the player on from there. Both figures follow the balance while it is open, since coins
/// can come in meanwhile.
/// </summary>
public sealed class BuyCoinsPopup : Popup
{
    public const string Path = "Popups/BuyCoinsPopup";
    public const string ButtonSound = "Button";
    public const string ShortMessage = "You need more coins to play on.";
    public const string EnoughMessage = "You have the coins to play on!";

    public TextLabel messageText = null!;
    public TextLabel numCoinsText = null!;
    public TextLabel missingCoinsText = null!;

    private readonly Action<int> _onCoinsUpdated;
    private CoinsSystem? _coins;
    private int _price;

    public BuyCoinsPopup() => _onCoinsUpdated = ShowBalance;

    protected override void Start()
    {
        base.Start();
        ShowBalance(Runtime.Preferences.GetInt(PreferenceKeys.NumCoins));
        _coins = PuzzleMatchManager.Instance(Runtime).coinsSystem;
        _coins.Subscribe(_onCoinsUpdated);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _coins?.Unsubscribe(_onCoinsUpdated);
    }

    /// <summary>The price in coins the player is short of.</summary>
    public void SetPrice(int price)
    {
        _price = price;
        ShowBalance(Runtime.Preferences.GetInt(PreferenceKeys.NumCoins));
    }

    public void OnBackButtonPressed()
    {
        SoundManager.Instance(Runtime).PlaySound(ButtonSound);
        Close();
    }

    private void ShowBalance(int coins)
    {
        var missing = Math.Max(_price - coins, 0);
        numCoinsText.Text = coins.ToString("n0", CultureInfo.InvariantCulture);
        missingCoinsText.Text = missing.ToString("n0", CultureInfo.InvariantCulture);
        messageText.Text = missing > 0 ? ShortMessage : EnoughMessage;
    }
}
