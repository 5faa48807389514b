using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.World;
using Sugarplum.Game.Framework;

namespace Quillon.CharSay;

/// <summary>
/// While a first-time card is read, a golden frame pulses round the first cell that shows what the card explains,
/// so the player sees which piece, element or blocker is meant.
/// </summary>
public sealed class CardSpotlight : Component
{
    /// <summary>Over the pieces, the ice and the keyboard's cursor.</summary>
    public const int DrawOrder = 6;

    private const float PulsesPerSecond = 1.5f;
    private const float PulseReach = 0.12f;

    public static readonly Color Glow = Color.FromHex("#FFD23A");

    public FirstTimeCards cards = null!;
    public SpriteRenderer ring = null!;

    protected override void Update()
    {
        var board = cards.SpotlitBoard;
        var cell = cards.spotlightCell;
        var reading = cards.charSay.Enabled;
        if (!reading)
            cards.spotlightCell = -1;
        if (!reading || board is not { IsLive: true } || cell < 0 || cell >= board.tilePositions.Count)
        {
            ring.Entity.SetActive(false);
            return;
        }
        ring.Sprite ??= Runtime.Resources.FindSprite(GameSprites.Cursor);
        ring.Entity.SetActive(true);
        ring.Entity.Position = board.tilePositions[cell];
        var scale = 1 + PulseReach * (0.5f + 0.5f * MathF.Sin(Runtime.Clock.TimeSeconds * MathF.Tau * PulsesPerSecond));
        ring.Entity.LocalScale = new Vector3(scale, scale, 1);
    }
}
