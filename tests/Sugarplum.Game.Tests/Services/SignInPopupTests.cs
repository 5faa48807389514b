/*
 * Drives the sign-in card against a headless game, with its online services built and without
 * them. The tests fill the card's fields, press its buttons on the game's thread and compare the
 * texts it then shows. Because the services answer on their own threads, their results are awaited
 * with Until, while effects of the press itself are asserted directly.
 */
using Sugarplum.Game.Screens.Home;

namespace Sugarplum.Game.Tests.Services;

public sealed class SignInPopupTests
{
    [Fact]
    public async Task The_form_creates_the_account_forgets_the_password_at_once_and_shows_the_signed_in_name()
    {
        await using var harness = await ServicesHarness.OpenAsync();
        harness.Until(() => harness.Auth.auth is not null && harness.Player.Name == "vantor", "the services and the placeholder");
        var popup = harness.Runtime.Resources.Instantiate(SignInPopup.Path).Get<SignInPopup>()!;
        harness.Game.Frames(2);
        Assert.Equal(("vantor", SignInPopup.NobodySignedIn), (popup.playerDisplay.label.Text, popup.statusText.Text));

        popup.emailField.Text = "holly@example.com";
        popup.passwordField.Text = "typed-secret-9";
        popup.displayNameField.Text = "Holly";
        harness.OnGameThread(popup.OnCreateAccountPressed);

        // No frame runs between the press and this check, so the password must be gone from both
        // places before the server's answer is handled.
        Assert.Equal(("", ""), (popup.passwordField.Text, harness.Auth.password));
        harness.Until(() => popup.statusText.Text == "Signed in as Holly.", "the card to say who is signed in");
        harness.Until(() => popup.playerDisplay.label.Text == "Holly", "the player's name to follow the account");
        Assert.All(harness.Lines, line => Assert.DoesNotContain("typed-secret-9", line, StringComparison.Ordinal));
    }

    [Fact]
    public async Task Without_online_services_the_card_says_so_and_a_press_sends_nothing()
    {
        // With build false the services' entity is not created, so this test must not touch
        // harness.Auth or harness.Player.
        await using var harness = await ServicesHarness.OpenAsync(build: false);
        var popup = harness.Runtime.Resources.Instantiate(SignInPopup.Path).Get<SignInPopup>()!;
        harness.Game.Frames(2);
        popup.passwordField.Text = "typed-secret-9";

        harness.OnGameThread(popup.OnSignInPressed);

        Assert.Equal((SignInPopup.NoServices, ""), (popup.statusText.Text, popup.passwordField.Text));
    }
}
