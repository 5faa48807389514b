/*
 * Checks the score bar of the heads-up display: its fill, its three star markers and the avatar
 * beside it. Tests get the bar from UiRuntime.BuildGameUi, which also ticks once so that the
 * avatar is chosen, then call Fill with the three star thresholds before UpdateProgressBar with a
 * score. Fill also starts a new attempt, so it resets what earlier scores lit.
 */
using System.Numerics;
using Sugarplum.Game.Screens.Game.Ui;

namespace Sugarplum.Game.Tests.Screens.Game.Ui;

public class ProgressBarTests
{
    /// <summary>
    /// The percentage is rounded down and capped: 200 of 300 is 66.7 and gives 66, and 900 gives
    /// 100. A third threshold of 0 must give an empty bar, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 0)]
    [InlineData(300, 2, 0)]
    [InlineData(300, 3, 1)]
    [InlineData(300, 200, 66)]
    [InlineData(300, 299, 99)]
    [InlineData(300, 300, 100)]
    [InlineData(300, 900, 100)]
    [InlineData(0, 500, 0)]
    public void The_bar_fills_in_whole_percent_steps_and_is_full_at_the_third_star(int star3, int score, int percent)
    {
        var bar = new UiRuntime().BuildGameUi().progressBar;
        bar.Fill(star3 / 3, star3 / 2, star3);

        bar.UpdateProgressBar(score);

        Assert.Equal(percent / 100f, bar.progressBarImage.FillAmount);
    }

    [Fact]
    public void A_score_past_two_thresholds_at_once_lights_two_stars_and_cheers_twice_and_each_star_fires_once_per_attempt()
    {
        var ui = new UiRuntime();
        var bar = ui.BuildGameUi().progressBar;
        bar.Fill(100, 200, 300);

        bar.UpdateProgressBar(250);
        // 280 lies between the same thresholds as 250, so this update must not fire or cheer
        // again.
        bar.UpdateProgressBar(280);

        Assert.Equal((1, 1, 0), (ui.Fired("Star1", "Pop"), ui.Fired("Star2", "Pop"), ui.Fired("Star3", "Pop")));
        Assert.Equal(2, ui.Fired("GirlAvatar", "Happy"));
        Assert.Equal(2, ui.Playing("StarProgressBar"));
        Assert.Equal([HudSprites.StarOn, HudSprites.StarOn, HudSprites.StarOff],
            new[] { bar.star1Image, bar.star2Image, bar.star3Image }.Select(star => star.image.Sprite!.Name));

        // A new attempt may reach the same stars again.
        bar.Fill(100, 200, 300);
        bar.UpdateProgressBar(100);
        Assert.Equal(2, ui.Fired("Star1", "Pop"));
    }

    /// <summary>
    /// Shares are rounded down to whole percents, so 100 of 300 gives 0.33. With a third threshold
    /// of 0 the first two markers stay at the start, while the third still goes to the end.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 400, 0.25f, 0.5f)]
    // Markers move in whole percent steps too.
    [InlineData(100, 300, 300, 0.33f, 1f)]
    [InlineData(50, 80, 0, 0f, 0f)]
    public void The_markers_sit_along_the_bar_at_their_share_of_the_third_star_and_the_third_at_its_end(
        int star1, int star2, int star3, float share1, float share2)
    {
        var bar = new UiRuntime().BuildGameUi().progressBar;

        bar.Fill(star1, star2, star3);

        var start = bar.progressBarImage.Entity.LocalPosition;
        var width = BarWidth(bar);
        AssertNear(start + new Vector3(width * share1, 0, 0), bar.star1Image.Entity.LocalPosition);
        AssertNear(start + new Vector3(width * share2, 0, 0), bar.star2Image.Entity.LocalPosition);
        AssertNear(start + new Vector3(width, 0, 0), bar.star3Image.Entity.LocalPosition);
        Assert.Equal(0, bar.progressBarImage.FillAmount);
    }

    [Theory]
    [InlineData(0, "GirlAvatar", "BoyAvatar")]
    [InlineData(1, "BoyAvatar", "GirlAvatar")]
    [InlineData(2, "BoyAvatar", "GirlAvatar")]
    public void The_chosen_avatar_is_shown_beside_the_bar_and_cheers_for_the_stars(int choice, string shown, string hidden)
    {
        // The choice goes into the preferences before the display is built, because the bar reads
        // it when it starts. Choice 2 shows that values above 1 also give the boy.
        var ui = new UiRuntime(avatar: choice);
        var bar = ui.BuildGameUi().progressBar;
        bar.Fill(10, 20, 30);

        bar.UpdateProgressBar(10);

        Assert.True(ui.Runtime.Find(shown)!.ActiveSelf);
        Assert.Null(ui.Runtime.Find(hidden));
        Assert.Equal((1, 0), (ui.Fired(shown, "Happy"), ui.Fired(hidden, "Happy")));
    }

    [Fact]
    public void A_new_attempt_shows_every_star_unlit_again()
    {
        var bar = new UiRuntime().BuildGameUi().progressBar;
        bar.Fill(100, 200, 300);
        bar.UpdateProgressBar(250);
        // Confirms that a star was lit, so the check after the second Fill can't pass on stars
        // that were unlit all along.
        Assert.Same(bar.star2Image.onSprite, bar.star2Image.image.Sprite);

        bar.Fill(100, 200, 300);

        Assert.All(new[] { bar.star1Image, bar.star2Image, bar.star3Image }, star => Assert.Same(star.offSprite, star.image.Sprite));
    }

    private static float BarWidth(ProgressBar bar) =>
        bar.progressBarImage.Entity.Get<Sugarplum.Engine.UI.RectTransform>()!.SizeDelta.X;

    /// <summary>
    /// The small tolerance absorbs float rounding in the width times share products.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}
