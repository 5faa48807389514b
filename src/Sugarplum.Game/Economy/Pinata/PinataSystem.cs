using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;

namespace Sugarplum.Game.Economy.Pinata;

/// <summary>
/// The pinata bank: won levels drop coins into the pot, up to the current pinata's capacity; breaking it pays the
/// pot into the balance and moves on to the next pinata, the last one being reused. With no pinata configured the
/// bank has no capacity: it holds nothing, and filling or breaking it does nothing.
/// </summary>
public sealed class PinataSystem : Component
{
    /// <summary>Coins a win drops in, by the stars of that play.</summary>
    public static int CoinsForStars(int stars) => stars is >= 1 and <= 3 ? 10 * stars : 0;

    public readonly List<Action<int>> onPinataUpdated = [];

    private List<PinataItem> Items => PuzzleMatchManager.Instance(Runtime).gameConfig.pinataItems;

    /// <summary>The current pinata's index, within the configured list.</summary>
    public int Level => Math.Clamp(Runtime.Preferences.GetInt(PreferenceKeys.PinataLevel), 0, Math.Max(Items.Count - 1, 0));

    public int Pot => Runtime.Preferences.GetInt(PreferenceKeys.PinataCoins);

    /// <summary>The current pinata, or null when none is configured.</summary>
    public PinataItem? Current => Items.Count == 0 ? null : Items[Level];

    public int Capacity => Current?.storageCapacity ?? 0;

    /// <summary>The pot is full: nothing more goes in until the pinata is broken.</summary>
    public bool IsFull => Current is not null && Pot >= Capacity;

    public void AddCoins(int amount)
    {
        if (Current is not { } pinata)
            return;
        var pot = Math.Min(PreferenceSums.Add(Pot, amount), pinata.storageCapacity);
        Runtime.Preferences.SetInt(PreferenceKeys.PinataCoins, pot);
        Report(pot);
    }

    public void BreakPinata()
    {
        if (Items.Count == 0)
            return;
        var level = Level;
        PuzzleMatchManager.Instance(Runtime).coinsSystem.BuyCoins(Pot);
        level = Math.Min(level + 1, Items.Count - 1);
        Runtime.Preferences.SetInt(PreferenceKeys.PinataLevel, level);
        Runtime.Preferences.SetInt(PreferenceKeys.PinataCoins, 0);
        Report(level);
    }

    public void Subscribe(Action<int> callback) => onPinataUpdated.Add(callback);

    public void Unsubscribe(Action<int> callback) => onPinataUpdated.Remove(callback);

    private void Report(int value)
    {
        for (var i = 0; i < onPinataUpdated.Count; i++)
            onPinataUpdated[i](value);
    }
}
