using Brackwell.Game.Common;
using Sugarplum.Rules.Cells;
using Sugarplum.Rules.Matching;
using Sugarplum.Rules.Moves;

namespace Sugarplum.Rules;

public sealed partial class LevelModel
{
    /// <summary>After a striped or wrapped candy has gone off, the board waits this long before it falls.</summary>
    private const float SpecialCandySettleSeconds = 0.5f;

    /// <summary>Cascade passes since the player's last own match.</summary>
    private int _consecutiveCascades;

    /// <summary>
    /// One resolution pass: the current matches explode, the first match of four or more (while no striped or
    /// wrapped candy has gone off in this pass) leaves one special candy, cascades are counted, and gravity starts.
    /// Returns whether anything matched.
    /// </summary>
    private bool HandleMatches(bool isPlayerMatch)
    {
        var matches = FindMatches();
        if (matches.Count == 0)
            return false;

        var didAnySpecialCandyExplode = false;
        var mayCreateSpecial = true;
        foreach (var match in matches)
        {
            var drawn = _random.Range(0, match.Count);
            var drawnCell = match.CellAt(drawn);
            // The drawn piece may have gone with an earlier match of this pass; then a cascade leaves no special.
            if (_ids[drawnCell] != match.PieceIdAt(drawn))
                drawnCell = -1;
            var drawnColor = match.PieceAt(drawn).Color;
            if (match.HasStripedOrWrapped())
                didAnySpecialCandyExplode = true;
            _result.Add(MoveStepKind.Matched, match.CellAt(0), (int)match.Shape, value: match.Count);
            for (var i = 0; i < match.Count; i++)
                Explode(match.CellAt(i), match.PieceIdAt(i), countTowardGoals: true, damageBlockersAround: !didAnySpecialCandyExplode, recheckChocolate: false);
            if (mayCreateSpecial && !didAnySpecialCandyExplode && match.Count >= 4)
            {
                CreateSpecialFor(match, isPlayerMatch, drawnCell, drawnColor);
                mayCreateSpecial = false;
            }
        }

        CountCascade(isPlayerMatch);
        StartGravity(didAnySpecialCandyExplode ? SpecialCandySettleSeconds : 0f);
        return true;
    }

    /// <summary>
    /// On the player's move the special goes where the moved piece (or else the other piece) now stands, in its
    /// colour; on a cascade it goes to the cell of the piece drawn for the match.
    /// </summary>
    private void CreateSpecialFor(CellMatch match, bool isPlayerMatch, int drawnCell, CandyColor drawnColor)
    {
        int cell;
        CandyColor color;
        if (isPlayerMatch)
        {
            if (_moved.Id != 0 && match.HasPiece(_moved.Id))
                (cell, color) = (_moved.Cell, _moved.Color);
            else if (_other.Id != 0 && match.HasPiece(_other.Id))
                (cell, color) = (_other.Cell, _other.Color);
            else
                return;
        }
        else
        {
            if (drawnCell < 0)
                return;
            (cell, color) = (drawnCell, drawnColor);
        }

        var special = match.Count == 4
            ? Piece.Striped(color, _lastSwapVertical ? StripeDirection.Vertical : StripeDirection.Horizontal)
            : match.Shape is MatchShape.TShaped or MatchShape.LShaped ? Piece.Wrapped(color) : Piece.ColorBomb;
        Create(cell, special);
    }

    /// <summary>A piece made during play, over whatever the cell held.</summary>
    private void Create(int cell, Piece piece)
    {
        Put(cell, piece);
        _result.Add(MoveStepKind.Created, cell, piece: piece);
    }

    /// <summary>The second, fourth and sixth cascade passes after a move earn a compliment.</summary>
    private void CountCascade(bool isPlayerMatch)
    {
        if (isPlayerMatch)
        {
            _consecutiveCascades = 0;
            return;
        }
        var before = _consecutiveCascades++;
        if (before is 1 or 3 or 5)
            _result.Add(MoveStepKind.Compliment, value: before / 2);
    }
}
