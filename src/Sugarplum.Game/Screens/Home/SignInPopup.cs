using Brackwell.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Services;
using Sugarplum.Game.Services.Auth;

namespace Sugarplum.Game.Screens.Home;

/// <summary>
/// The sign-in form: e-mail, password and display name, to sign in to an account or to create one. The password is
/// handed to the account service as the button is pressed and cleared from the form at once; it is kept nowhere
/// and never logged. The card says who is signed in.
/// </summary>
public sealed class SignInPopup : Popup
{
    public const string Path = "Popups/SignInPopup";
    public const string NoServices = "The online services are not running in this game.";
    public const string NobodySignedIn = "Not signed in.";

    public InputField emailField = null!;
    public InputField passwordField = null!;
    public InputField displayNameField = null!;
    public TextLabel statusText = null!;

    /// <summary>Shows the player record's name, which a sign-in sets to the account's.</summary>
    public PlayerDisplay playerDisplay = null!;

    private ServiceUser? _shownUser;
    private string? _shownName;
    private bool _shownOnce;
    private PlayerBehaviour? _player;

    protected override void Start()
    {
        base.Start();
        _player = Runtime.Find(ServicesLayout.EntityName)?.Get<PlayerBehaviour>();
        if (_player is null)
            return;
        _player.OnPlayerUpdated += ShowPlayer;
        ShowPlayer();
    }

    protected override void OnDestroy()
    {
        if (_player is not null)
            _player.OnPlayerUpdated -= ShowPlayer;
        base.OnDestroy();
    }

    private void ShowPlayer() => playerDisplay.UpdateText(_player!);

    public void OnSignInPressed() => Send(auth => auth.SigninWithEmailAsync(), "Signing in...");

    public void OnCreateAccountPressed() => Send(auth => auth.SignIn(), "Creating the account...");

    public void OnCloseButtonPressed() => Close();

    protected override void Update()
    {
        var user = Auth()?.auth?.CurrentUser;
        // The name is compared too: an account just made is named a moment after it signs in.
        if (_shownOnce && user == _shownUser && ReferenceEquals(user?.DisplayName, _shownName))
            return;
        _shownOnce = true;
        _shownUser = user;
        _shownName = user?.DisplayName;
        statusText.Text = Auth() is null ? NoServices
            : user is null ? NobodySignedIn
            : $"Signed in as {(user.DisplayName.Length > 0 ? user.DisplayName : user.Email)}.";
    }

    private void Send(Action<AccountAuth> send, string waiting)
    {
        var password = passwordField.Text;
        passwordField.Text = "";
        if (Auth() is not { } auth)
            return;
        auth.email = emailField.Text.Trim();
        auth.password = password;
        auth.displayName = displayNameField.Text.Trim();
        send(auth);
        statusText.Text = waiting;
    }

    private AccountAuth? Auth() => Runtime.Find(ServicesLayout.EntityName)?.Get<AccountAuth>();
}
