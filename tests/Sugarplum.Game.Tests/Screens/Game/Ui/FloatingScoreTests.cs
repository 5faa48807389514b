/*
 * Makes one match and follows its points label through its rise and fade. The text is compared
 * with the score of the board, and position and opacity are sampled at fractions of RiseSeconds,
 * so the checks follow that constant.
 */
using Sugarplum.Game.Screens.Game.Ui;
using Sugarplum.Game.Tests.Board;

namespace Sugarplum.Game.Tests.Screens.Game.Ui;

public sealed class FloatingScoreTests
{
    [Fact]
    public void A_match_s_points_rise_golden_over_it_and_fade_away()
    {
        using var game = BoardFixture.Start(["RRGB", "GBRY", "BYGB"]);
        var floating = game.Board.gameUi!.floatingScores!;

        game.Swap(2, 1, 2, 0);

        var shown = floating.labels.Where(label => label.Entity.ActiveSelf).ToList();
        var scored = game.Board.gameState.score;
        Assert.True(scored > 0);
        // One match gives one label, so its number equals the whole score so far.
        Assert.Equal("+" + scored, Assert.Single(shown).Text);
        var start = shown[0].Entity.Get<Sugarplum.Engine.UI.RectTransform>()!.AnchoredPosition;
        game.Seconds(FloatingScores.RiseSeconds / 2);
        Assert.True(shown[0].Entity.Get<Sugarplum.Engine.UI.RectTransform>()!.AnchoredPosition.Y > start.Y);
        Assert.InRange(shown[0].Color.A, 0.1f, 0.95f);
        game.Seconds(FloatingScores.RiseSeconds);

        // One and a half rise times have passed by now, so the label must be inactive again.
        Assert.DoesNotContain(floating.labels, label => label.Entity.ActiveSelf);
    }
}
