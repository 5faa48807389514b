/*
 * Shows the stored coin balance when it starts, then redraws on each update from the coins system
 * until it is destroyed.
 */
using System.Globalization;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Economy.Widgets;

/// <summary>The coin balance on the level map, with thousands separators, kept up to date as it changes.</summary>
public sealed class BuyCoinsBar : Component
{
    public BaseScene? levelScene;
    public TextLabel numCoinsText = null!;

    /// <summary>
    /// Held in a field so that Unsubscribe gets the very delegate that Subscribe was given.
    /// </summary>
    private readonly Action<int> _onCoinsUpdated;
    private CoinsSystem? _coins;

    public BuyCoinsBar() => _onCoinsUpdated = ShowCoins;

    protected override void Start()
    {
        ShowCoins(Runtime.Preferences.GetInt(PreferenceKeys.NumCoins));
        _coins = PuzzleMatchManager.Instance(Runtime).coinsSystem;
        _coins.Subscribe(_onCoinsUpdated);
    }

    /// <summary>
    /// The coins system is still null if Start never ran, and then there is nothing to undo.
    /// </summary>
    protected override void OnDestroy() => _coins?.Unsubscribe(_onCoinsUpdated);

    private void ShowCoins(int coins) => numCoinsText.Text = coins.ToString("n0", CultureInfo.InvariantCulture);
}
