using System.Collections;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Routines;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    /// <summary>The award popup closes itself after this long.</summary>
    private const float AwardPopupSeconds = 1.5f;

    private static readonly IWait AwardStartWait = Wait.Seconds(1.0f);
    private static readonly IWait AwardPopupWait = Wait.Seconds(AwardPopupSeconds);
    private static readonly IWait AwardedCandyWait = Wait.Seconds(GameplayConstants.TimeBetweenRewardedCandiesCreation);
    private static readonly IWait AwardExplosionWait = Wait.Seconds(GameplayConstants.TimeBetweenRewardedCandiesExplosion);

    /// <summary>A won moves level turns its moves left into special candies, sets every special candy off, then shows the win.</summary>
    public void AwardSpecialCandies() => StartRoutine(AwardSpecialCandiesAsync());

    private IEnumerator AwardSpecialCandiesAsync()
    {
        currentlyAwarding = true;
        yield return AwardStartWait;
        gameScene.OpenPopup<Popup>(PopupPaths.SpecialCandiesAwardPopup);
        yield return AwardPopupWait;

        // A board with no plain candy left has nothing to turn into a special one: the moves still left are not
        // awarded, and the award goes on to the explosions.
        while (currentLimit >= 1 && HasNormalCandy())
        {
            AwardSpecialCandy(DrawNormalCandyCell());
            PlaySound("BoosterAward");
            currentLimit--;
            UpdateLimitText();
            yield return AwardedCandyWait;
        }

        while (FirstSpecialCandy() is { } special)
        {
            ExplodeTile(special, false);
            ApplyGravityAsync(0);
            yield return AwardExplosionWait;
        }
        gameScene.OpenWinPopup();
    }

    private bool HasNormalCandy()
    {
        foreach (var tile in tiles)
        {
            if (IsNormalCandy(tile))
                return true;
        }
        return false;
    }

    /// <summary>Cells are drawn uniformly until one holds a plain candy; the caller makes sure one does.</summary>
    private int DrawNormalCandyCell()
    {
        int cell;
        do
            cell = Chance.Range(0, tiles.Count);
        while (!IsNormalCandy(tiles[cell]));
        return cell;
    }

    private void AwardSpecialCandy(int cell)
    {
        ReturnToPool(tiles[cell]!);
        tiles[cell] = null;
        var (x, y) = (cell % level.width, cell / level.width);
        if (level.awardedSpecialCandyType == AwardedSpecialCandyType.Striped)
        {
            var vertical = Chance.Range(0, 2) == 1;
            var color = GetRandomCandyColor();
            if (vertical)
                CreateVerticalStripedTile(x, y, color);
            else
                CreateHorizontalStripedTile(x, y, color);
        }
        else
        {
            CreateWrappedTile(x, y, GetRandomCandyColor());
        }
    }

    private Entity? FirstSpecialCandy()
    {
        foreach (var tile in tiles)
        {
            if (IsSpecialCandy(tile))
                return tile;
        }
        return null;
    }
}
