/*
 * Decides whether an exploding striped candy sweeps its row (Horizontal) or column (Vertical).
 */
namespace Brackwell.Game.Common;

public enum StripeDirection
{
    Horizontal = 0,
    Vertical = 1,
}
