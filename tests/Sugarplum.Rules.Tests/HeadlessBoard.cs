using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Board;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Headless;
using Sugarplum.Rules.Cells;

namespace Sugarplum.Rules.Tests;

/// <summary>The real game's board read as the rules' pieces, and played frame by frame at the game's own rate.</summary>
internal static class HeadlessBoard
{
    private const int MostFrames = 60 * 120;

    public static Piece[] Pieces(GameBoard board) => [.. board.tiles.Select(PieceOf)];

    public static Piece PieceOf(Entity? entity) => entity?.Get<Tile>() switch
    {
        null => Piece.Empty,
        StripedCandy striped => Piece.Striped(striped.color, striped.direction),
        WrappedCandy wrapped => Piece.Wrapped(wrapped.color),
        Candy candy => Piece.Candy(candy.color),
        ColorBomb => Piece.ColorBomb,
        SpecialBlock block => Piece.Block(block.type),
        Collectable collectable => Piece.OfCollectable(collectable.type),
        _ => throw new InvalidOperationException("A piece of no known kind stands on the board."),
    };

    /// <summary>
    /// Arms a booster through its button, with one in stock, and lets the overlay come in; null when the level offers
    /// none of that kind.
    /// </summary>
    public static BoosterType? ArmBooster(HeadlessGame game, BoosterType booster)
    {
        var bar = game.Board.boosterBar!;
        var button = booster switch
        {
            BoosterType.Lollipop => bar.button1,
            BoosterType.Bomb => bar.button2,
            BoosterType.Switch => bar.button3,
            _ => bar.button4,
        };
        if (!button.Entity.ActiveInHierarchy)
            return null;
        game.Preferences.SetInt(PreferenceKeys.NumBoosters(booster), 1);
        button.OnButtonPressed();
        game.Seconds(0.5f);
        return game.Board.gameScene.boosterMode ? booster : null;
    }

    /// <summary>Runs frames until the board is still, or once the level is over until its last award has gone off.</summary>
    public static void Settle(HeadlessGame game)
    {
        var board = game.Board;
        var scene = board.gameScene;
        for (var frame = 0; frame < MostFrames; frame++)
        {
            game.Frames(1);
            if (board.currentlyAwarding)
            {
                if (scene.currentPopups.Any(popup => popup.Name == "WinPopup"))
                    return;
                continue;
            }
            if (!board.inputLocked && !board.currentlySwapping && game.Runtime.Tweens.Count == 0)
                return;
        }
        throw new InvalidOperationException("The board did not settle.");
    }
}
