/*
 * Holds the keys that tie a dialog's template to the code that opens it, as both name the same
 * constant; the reshuffle notice has its key on GameBoard instead.
 */
namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>Where the game screen's dialogs are found among the templates.</summary>
public static class PopupPaths
{
    public const string LevelGoalsPopup = "Popups/LevelGoalsPopup";
    public const string NoMovesOrTimePopup = "Popups/NoMovesOrTimePopup";
    public const string WinPopup = "Popups/WinPopup";
    public const string LosePopup = "Popups/LosePopup";
    public const string InGameSettingsPopup = "Popups/InGameSettingsPopup";
    public const string ExitGamePopup = "Popups/ExitGamePopup";
    public const string SpecialCandiesAwardPopup = "Popups/SpecialCandiesAwardPopup";
}
