using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Matching;
using Sugarplum.Game.Board.Swaps;
using Sugarplum.Game.Board.Tiles;
using MatchType = Sugarplum.Game.Board.Matching.MatchType;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    public Entity? lastSelectedTile;
    public int lastSelectedTileX;
    public int lastSelectedTileY;
    public CandyColor lastSelectedCandyColor;
    public Entity? lastOtherSelectedTile;
    public int lastOtherSelectedTileX;
    public int lastOtherSelectedTileY;
    public CandyColor lastOtherSelectedCandyColor;
    public SwapDirection swapDirection;

    /// <summary>
    /// One resolution pass: the current matches explode, the first match of four or more (while no striped or
    /// wrapped candy has gone off in this pass) leaves one special candy, cascades are counted, and gravity starts.
    /// Returns whether anything matched.
    /// </summary>
    public bool HandleMatches(bool isPlayerMatch)
    {
        var matches = FindMatches();
        if (matches.Count == 0)
            return false;

        TuneMatchSound(isPlayerMatch);
        var didAnySpecialCandyExplode = false;
        var mayCreateSpecial = true;
        foreach (var match in matches)
        {
            var drawn = match.tiles[Chance.Range(0, match.tiles.Count)];
            var drawnCell = CellIndexOf(drawn);
            var drawnColor = drawn.Get<Candy>()!.color;
            if (ContainsStripedOrWrapped(match))
                didAnySpecialCandyExplode = true;
            var (middle, before) = (MiddleOf(match), gameState.score);
            foreach (var piece in match.tiles)
                ExplodeTile(piece, didAnySpecialCandyExplode);
            gameUi?.floatingScores?.Show(middle, gameState.score - before);
            if (mayCreateSpecial && !didAnySpecialCandyExplode && match.tiles.Count >= 4)
            {
                CreateSpecialFor(match, isPlayerMatch, drawnCell, drawnColor);
                mayCreateSpecial = false;
            }
        }

        CountCascade(isPlayerMatch);
        ApplyGravityAsync(didAnySpecialCandyExplode ? SpecialCandySettleSeconds : 0f);
        return true;
    }

    // Where a match's points rise from: the middle of its pieces, before they go.
    private static System.Numerics.Vector3 MiddleOf(Match match)
    {
        var sum = System.Numerics.Vector3.Zero;
        foreach (var piece in match.tiles)
            sum += piece.Position;
        return sum / match.tiles.Count;
    }

    private static bool ContainsStripedOrWrapped(Match match)
    {
        foreach (var piece in match.tiles)
        {
            if (piece.Has<StripedCandy>() || piece.Has<WrappedCandy>())
                return true;
        }
        return false;
    }

    /// <summary>
    /// On the player's move the special goes where the moved piece (or else the other piece) now stands, in its
    /// colour; on a cascade it goes to the cell of the piece drawn for the match, if that cell was the drawn
    /// piece's when the pass reached this match.
    /// </summary>
    private void CreateSpecialFor(Match match, bool isPlayerMatch, int drawnCell, CandyColor drawnColor)
    {
        int x, y;
        CandyColor color;
        if (isPlayerMatch)
        {
            if (lastSelectedTile is not null && match.tiles.Contains(lastSelectedTile))
                (x, y, color) = (lastSelectedTileX, lastSelectedTileY, lastSelectedCandyColor);
            else if (lastOtherSelectedTile is not null && match.tiles.Contains(lastOtherSelectedTile))
                (x, y, color) = (lastOtherSelectedTileX, lastOtherSelectedTileY, lastOtherSelectedCandyColor);
            else
                return;
        }
        else
        {
            if (drawnCell < 0)
                return;
            (x, y, color) = (drawnCell % level.width, drawnCell / level.width, drawnColor);
        }

        if (match.tiles.Count == 4)
        {
            if (swapDirection == SwapDirection.Horizontal)
                CreateHorizontalStripedTile(x, y, color);
            else
                CreateVerticalStripedTile(x, y, color);
        }
        else if (match.type is MatchType.TShaped or MatchType.LShaped)
            CreateWrappedTile(x, y, color);
        else
            CreateColorBomb(x, y);
    }

    /// <summary>The second, fourth and sixth cascade passes after a move earn a compliment.</summary>
    private void CountCascade(bool isPlayerMatch)
    {
        if (isPlayerMatch)
        {
            consecutiveCascades = 0;
            return;
        }
        var before = consecutiveCascades++;
        ComplimentType? compliment = before switch
        {
            1 => ComplimentType.Good,
            3 => ComplimentType.Super,
            5 => ComplimentType.Yummy,
            _ => null,
        };
        if (compliment is { } kind)
            gameScene.ShowComplimentText(kind);
    }
}
