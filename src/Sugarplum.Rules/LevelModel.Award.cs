using Brackwell.Game.Common;
using Sugarplum.Rules.Cells;
using Sugarplum.Rules.Moves;
using Sugarplum.Rules.Play;

namespace Sugarplum.Rules;

public sealed partial class LevelModel
{
    private const float AwardStartSeconds = 1.0f;
    private const float AwardNoticeSeconds = 1.5f;
    private const float AwardedCandySeconds = 0.5f;
    private const float AwardExplosionSeconds = 1.0f;

    private enum AwardStep { NoticeShows, Candies, Explosions }

    private bool _awarding;

    /// <summary>
    /// A won moves level turns its moves left into special candies, one every half second after the notice, then
    /// sets every special candy on the board off, one a second, each followed by a fall. The board resolves no
    /// matches meanwhile.
    /// </summary>
    private void StartAward()
    {
        _awarding = true;
        _timeline.After(AwardStartSeconds, TimedWork.Award, _timeline.Begin(), (int)AwardStep.NoticeShows);
    }

    private void AwardContinues(long order, AwardStep step)
    {
        if (step == AwardStep.NoticeShows)
        {
            _timeline.After(AwardNoticeSeconds, TimedWork.Award, order, (int)AwardStep.Candies);
            return;
        }
        if (step == AwardStep.Candies)
        {
            // A board with no plain candy left has nothing to turn into a special one: the moves left are not awarded.
            if (Progress.LimitLeft >= 1 && HasNormalCandy())
            {
                AwardSpecialCandy(DrawNormalCandyCell());
                Progress.LimitLeft--;
                _timeline.After(AwardedCandySeconds, TimedWork.Award, order, (int)AwardStep.Candies);
                return;
            }
        }
        var special = FirstSpecialCandy();
        if (special < 0)
            return;
        Explode(special, _ids[special], countTowardGoals: true, damageBlockersAround: true, recheckChocolate: false);
        StartGravity(0);
        _timeline.After(AwardExplosionSeconds, TimedWork.Award, order, (int)AwardStep.Explosions);
    }

    private bool HasNormalCandy()
    {
        foreach (var piece in _cells)
        {
            if (piece.IsNormalCandy)
                return true;
        }
        return false;
    }

    /// <summary>Cells are drawn uniformly until one holds a plain candy; the caller makes sure one does.</summary>
    private int DrawNormalCandyCell()
    {
        int cell;
        do
            cell = _random.Range(0, _cells.Length);
        while (!_cells[cell].IsNormalCandy);
        return cell;
    }

    private void AwardSpecialCandy(int cell)
    {
        Clear(cell);
        Piece special;
        if (_level.awardedSpecialCandyType == AwardedSpecialCandyType.Striped)
        {
            var vertical = _random.Range(0, 2) == 1;
            var color = RandomCandyColor();
            special = Piece.Striped(color, vertical ? StripeDirection.Vertical : StripeDirection.Horizontal);
        }
        else
        {
            special = Piece.Wrapped(RandomCandyColor());
        }
        Put(cell, special);
        _result.Add(MoveStepKind.Awarded, cell, piece: special);
    }

    private int FirstSpecialCandy()
    {
        for (var cell = 0; cell < _cells.Length; cell++)
        {
            if (_cells[cell].IsSpecialCandy)
                return cell;
        }
        return -1;
    }
}
