using System.Globalization;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Economy.Pinata;

/// <summary>
/// The pinata bank on the level map. Won levels fill the pot; once it is full the player breaks the pinata with
/// the break button, the pot pours into the balance (with coins flying and a jingle), and the next pinata hangs in
/// its place.
/// </summary>
public sealed class BuyPinataPopup : Popup
{
    public const string Path = "Popups/BuyPinataPopup";
    public const string FullText = "It's full! Break it open.";
    public const string FillingText = "Win levels to fill it up.";

    public TextLabel numCoinsText = null!;
    public TextLabel pinataPotText = null!;
    public TextLabel pinataCapacityText = null!;
    public TextLabel priceText = null!;
    public Image pinataImage = null!;
    public List<Sprite> pinataIcons = [];
    public SparkleBurst coinsParticles = null!;
    public AnimatedButton buyButton = null!;
    public PinataItem? cachedItem;

    private readonly Action<int> _onCoinsUpdated;
    private CoinsSystem? _coins;

    public BuyPinataPopup() => _onCoinsUpdated = OnCoinsUpdated;

    protected override void Start()
    {
        base.Start();
        ShowBank();
        _coins = PuzzleMatchManager.Instance(Runtime).coinsSystem;
        _coins.Subscribe(_onCoinsUpdated);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _coins?.Unsubscribe(_onCoinsUpdated);
    }

    /// <summary>Breaks a full pinata; a pot still filling stays as it is.</summary>
    public void OnBuyButtonPressed()
    {
        var bank = PuzzleMatchManager.Instance(Runtime).pinataSystem;
        if (!bank.IsFull)
            return;
        bank.BreakPinata();
        ShowBank();
    }

    public void OnButtonPressed()
    {
        Entity.Get<PlaySound>()?.Play("Button");
        Close();
    }

    private void ShowBank()
    {
        var bank = PuzzleMatchManager.Instance(Runtime).pinataSystem;
        cachedItem = bank.Current;
        PinataBankView.Show(Runtime, numCoinsText, pinataPotText, pinataCapacityText, pinataImage, pinataIcons);
        var full = bank.IsFull;
        priceText.Text = full ? FullText : FillingText;
        buyButton.interactable = full;
    }

    private void OnCoinsUpdated(int balance)
    {
        numCoinsText.Text = balance.ToString("n0", CultureInfo.InvariantCulture);
        coinsParticles.Play();
        Entity.Get<PlaySound>()?.Play("CoinsPopButton");
    }
}
