using Brackwell.Core;

namespace Sugarplum.Game.Screens.Home;

/// <summary>
/// The question asked before progress is reset: starting over cannot be undone, not even by closing the settings
/// with the cross, so the player says so first. The default answer keeps everything.
/// </summary>
public sealed class ResetProgressPopup : Popup
{
    public const string Path = "Popups/ResetProgressPopup";

    /// <summary>The settings dialog that asked; it does the reset when the player agrees.</summary>
    public SettingsPopup? settings;

    public void OnStartOverPressed()
    {
        if (IsClosing)
            return;
        settings?.ResetProgress();
        Close();
    }

    public void OnKeepPressed() => Close();
}
