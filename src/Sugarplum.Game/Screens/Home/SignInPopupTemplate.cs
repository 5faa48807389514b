/*
 * Builds the account card that the settings open, and connects it to SignInPopup, which passes the
 * form to the account service and keeps the status line current. Create makes three fields through
 * Field, two text lines and the buttons, then gives them to the popup before wiring its handlers.
 */
using System.Numerics;
using Quillon.Dev;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Services;
using static Sugarplum.Game.Screens.Game.Popups.PopupParts;

namespace Sugarplum.Game.Screens.Home;

/// <summary>The sign-in card: three labelled fields, a line that says who is signed in, and Sign in and Create (an account).</summary>
public static class SignInPopupTemplate
{
    private static readonly Color Hint = Color.FromHex("#8FB8A0");

    public static EntityTemplate Create() => new(SignInPopup.Path, runtime =>
    {
        var layout = PopupLayout.Dialog(runtime, "SignInPopup", new Vector2(960, 1040));
        layout.Title("Account");
        var content = layout.Content;
        var email = Field(runtime, content, "EmailField", "E-mail", "holly@example.com", 250, null);
        var password = Field(runtime, content, "PasswordField", "Password", "at least 6 characters", 60, '*');
        var name = Field(runtime, content, "DisplayNameField", "Display name", "for a new account", -130, null);
        // Starts empty and is filled by the popup through PlayerDisplay, which sits on this
        // label's entity; with no player component running it stays blank.
        var player = Label(runtime, content, "PlayerName", "", 44, new Vector2(0, -250), new Vector2(860, 64), Gold);
        player.OutlineColor = Ink;
        // A starting text: the popup's first Update replaces it with the real state, which may be
        // that no services are running.
        var status = Label(runtime, content, "Status", SignInPopup.NobodySignedIn, 40, new Vector2(0, -320), new Vector2(860, 64), Ink);
        var signIn = layout.Button("Sign in");
        var create = layout.Button("Create");
        var close = layout.CloseButton();
        // Enter's answer is "Sign in", so making an account takes a deliberate press of "Create".
        var popup = layout.Root.Add(new SignInPopup
        {
            emailField = email,
            passwordField = password,
            displayNameField = name,
            statusText = status,
            playerDisplay = player.Entity.Add(new PlayerDisplay { label = player }),
            defaultButton = signIn,
        });
        signIn.onClick += popup.OnSignInPressed;
        create.onClick += popup.OnCreateAccountPressed;
        close.onClick += popup.OnCloseButtonPressed;
        return layout.Root;
    });

    /// <summary>
    /// The y is the input box's position, with the caption 75 above it: the e-mail box at 250 has
    /// its caption at 325. A null mask leaves the typed text readable.
    /// </summary>
    private static InputField Field(GameRuntime runtime, Entity content, string name, string caption, string hint, float y, char? mask)
    {
        Label(runtime, content, name + "Label", caption, 40, new Vector2(0, y + 75), new Vector2(800, 56), Ink).Alignment = TextAlignment.Left;
        var image = Picture(runtime, content, name, DeveloperCanvasLayout.Field, new Vector2(0, y), new Vector2(800, 96));
        image.Type = ImageType.Sliced;
        image.RaycastTarget = true;
        // The typed text and the hint below get the same box and alignment, so the hint stands
        // exactly where typing will appear.
        var text = Label(runtime, image.Entity, "Text", "", 40, Vector2.Zero, new Vector2(760, 80), Color.White);
        text.Alignment = TextAlignment.Left;
        var placeholder = Label(runtime, image.Entity, "Placeholder", hint, 40, Vector2.Zero, new Vector2(760, 80), Hint);
        placeholder.Alignment = TextAlignment.Left;
        return image.Entity.Add(new InputField { textComponent = text, placeholder = placeholder, maskCharacter = mask, characterLimit = 254 });
    }
}
