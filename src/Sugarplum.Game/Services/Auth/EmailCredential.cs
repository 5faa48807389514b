namespace Sugarplum.Game.Services.Auth;

/// <summary>An e-mail address and password to sign in with; the password is held only until the sign-in is sent.</summary>
public sealed record EmailCredential(string Email, string Password)
{
    // The password never shows in a log line or a test failure.
    public override string ToString() => $"EmailCredential {{ Email = {Email} }}";
}
