using Brackwell.Core;

namespace Brackwell.Game.Popups;

/// <summary>Shown while something is on its way; whoever opened it closes it.</summary>
public sealed class LoadingPopup : Popup
{
}
