/*
 * Copies the player's name into a label when UpdateText is called.
 */
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Services;

/// <summary>Shows the player record's name.</summary>
public sealed class PlayerDisplay : Component
{
    /// <summary>
    /// Must be set before UpdateText runs.
    /// </summary>
    public TextLabel label = null!;

    /// <summary>
    /// A null name, as in a default record, blanks the label.
    /// </summary>
    public void UpdateText(PlayerBehaviour pb) => label.Text = pb.Name ?? "";
}
