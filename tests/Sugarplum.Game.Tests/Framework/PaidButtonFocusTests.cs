/*
 * Checks that a player who hits Enter twice on a newly opened offer does not spend coins by
 * accident. Each case sets up the state its offer needs, opens it on an EconomyScreen, and then
 * shares the same focus and coin checks.
 */
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Input;
using Sugarplum.Game.Economy.Daily;
using Sugarplum.Game.Economy.Popups;
using Sugarplum.Game.Screens.Game.Boosters;
using Sugarplum.Game.Tests.Economy;

namespace Sugarplum.Game.Tests.Framework;

public sealed class PaidButtonFocusTests
{
    /// <summary>
    /// Each name must have a matching case in the switch below, which has no default.
    /// </summary>
    public static TheoryData<string> Offers => ["Lives", "Continue", "Shop", "PaidSpin"];

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_paid_offer_opens_with_the_focus_off_its_price_so_Enter_pressed_twice_spends_nothing(string offer)
    {
        using var screen = new EconomyScreen(lives: 0, coins: 1000);
        var scene = screen.Scene;
        switch (offer)
        {
            case "Lives":
                scene.OpenPopup<BuyLivesPopup>(BuyLivesPopup.Path);
                break;
            case "Continue":
                scene.OpenNoMovesOrTimePopup();
                break;
            case "Shop":
                screen.Store.SetInt(PreferenceKeys.NumBoosters(BoosterType.Bomb), 0);
                scene.OpenBuyBoostersPopup(InChildren<BuyBoosterButton>(screen.Game.Board.boosterBar!.Entity)[0]);
                break;
            case "PaidSpin":
                // Marks today, by the game's own clock, as the day of the last spin, so the wheel
                // asks for payment.
                screen.Store.SetString(PreferenceKeys.DateLastSpin, InvariantDateText.Write(screen.Game.Time.GetLocalNow().DateTime));
                scene.OpenPopup<SpinWheelPopup>(SpinWheelPopup.Path);
                break;
        }
        screen.Game.Frames(3);
        var offered = scene.currentPopups[^1];
        var paid = InChildren<AnimatedButton>(offered).Where(button => button.spends).ToList();
        // Without this, the focus check below would pass on a popup with no paid buttons.
        Assert.NotEmpty(paid);
        Assert.DoesNotContain(scene.FocusedButton, paid);

        screen.Game.Keys(Key.Enter);
        // The pause lets the first press take full effect, so the second lands on whatever has the
        // focus by then.
        screen.Game.Seconds(0.6f);
        screen.Game.Keys(Key.Enter);
        screen.Game.Seconds(0.6f);

        Assert.Equal(1000, screen.StoredCoins);
    }

    private static List<T> InChildren<T>(Sugarplum.Engine.Core.Entity entity) where T : class
    {
        var found = new List<T>();
        entity.GetAllInChildren(found);
        return found;
    }
}
