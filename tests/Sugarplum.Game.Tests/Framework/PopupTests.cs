/*
 * Checks how a scene opens, stacks and closes popups and the dark panels behind them, using the
 * bare screen and two test dialogs of PopupStage. Opening takes effect over frames: the scene
 * counts as open at once, the popup arrives in the next frame and reports itself open in the one
 * after. Closing takes the popup off the scene's list at once, while its panel and any close
 * motion finish later. The tests therefore step frames or seconds between an action and its check.
 */
using Brackwell.Core;
using Microsoft.Extensions.Logging;

namespace Sugarplum.Game.Tests.Framework;

public class PopupTests
{
    /// <summary>
    /// The alpha a panel fades towards; the expected steps below are worked out from it.
    /// </summary>
    private const float Full = BaseScene.PanelAlpha;

    [Fact]
    public void Two_popups_show_two_panels_and_closing_the_top_one_clears_only_its_own()
    {
        using var stage = new PopupStage();
        var lower = stage.Open();
        var upper = stage.Open();
        // The fade takes twelve frames, 0.2 seconds at 60 a second, so after 0.3 both panels are
        // at rest and the value read below is final.
        stage.Game.Seconds(0.3f);
        var (lowerPanel, upperPanel) = (stage.Scene.currentPanels[0], stage.Scene.currentPanels[1]);
        var darkened = PopupStage.PanelOf(lowerPanel).Alpha;

        stage.Scene.CloseCurrentPopup();
        // Halfway through the fade the upper panel must be lighter but still there; the further
        // 0.15 seconds take it past the end.
        stage.Game.Seconds(0.1f);
        Assert.True(PopupStage.PanelOf(upperPanel).Alpha < darkened);
        stage.Game.Seconds(0.15f);

        Assert.True(upperPanel.IsDestroyed);
        Assert.True(upper.Entity.IsDestroyed);
        Assert.Equal([lower.Entity], stage.Scene.currentPopups);
        Assert.Equal([lowerPanel], stage.Scene.currentPanels);
        Assert.Equal(darkened, PopupStage.PanelOf(lowerPanel).Alpha);
        Assert.True(stage.Scene.IsPopupOpen);
    }

    /// <summary>
    /// The panel darkens by a twelfth of the way each frame at 60 frames a second and rests on the last value written
    /// before the fade's time ran out, one step short of the target; closing fades it from there towards clear.
    /// </summary>
    [Fact]
    public void The_panel_darkens_in_twelve_steps_and_rests_a_step_short_then_clears_the_same_way()
    {
        using var stage = new PopupStage();
        stage.Scene.OpenPopup<Popup>(PopupStage.Plain);
        var seen = new List<float>();
        // Twelve frames for the rise and four more to show that the value then stays put.
        for (var frame = 0; frame < 16; frame++)
        {
            stage.Game.Frames(1);
            seen.Add(PopupStage.PanelOf(stage.Scene.currentPanels[0]).Alpha);
        }
        var panel = stage.Scene.currentPanels[0];

        stage.Scene.CloseCurrentPopup();
        var clearing = new List<float>();
        for (var frame = 0; frame < 120 && !panel.IsDestroyed; frame++)
        {
            // Read before the frame runs, so the first value is the resting one from which the
            // clearing starts.
            clearing.Add(PopupStage.PanelOf(panel).Alpha);
            stage.Game.Frames(1);
        }

        // With a full alpha of 0.6 this gives 0, 0.05, 0.1 and so on up to 0.55, which then
        // repeats four times.
        float[] rising = [.. Enumerable.Range(0, 12).Select(step => Full * step / 12), .. Enumerable.Repeat(Full * 11 / 12, 4)];
        Assert.Equal(rising, seen, new FloatNear());
        // Starts from the resting value, not the full one: 0.55 in the same example, falling by a
        // twelfth of itself each frame to about 0.046. The lists must also match in length, so the
        // panel has to be destroyed right after the twelfth reading.
        float[] falling = [.. Enumerable.Range(0, 12).Select(step => Full * 11 / 12 * (12 - step) / 12)];
        Assert.Equal(falling, clearing, new FloatNear());
    }

    [Theory]
    [InlineData(PopupStage.Plain, 0f)]
    [InlineData(PopupStage.Animated, Popup.DestroyDelay)]
    public void A_popup_goes_at_once_without_an_animator_and_after_its_close_motion_with_one(string path, float lingers)
    {
        using var stage = new PopupStage();
        var popup = stage.Open(path);
        var closed = 0;
        popup.onClose += () => closed++;

        // The scene forgets the popup and onClose fires within the call itself, with or without an
        // animator; only the entity may linger.
        popup.Close();
        Assert.Equal(1, closed);
        Assert.Empty(stage.Scene.currentPopups);
        if (lingers > 0)
        {
            Assert.Equal("Close", popup.animator!.CurrentState);
            stage.Game.Seconds(lingers - 0.05f);
            Assert.False(popup.Entity.IsDestroyed);
        }
        // The wait above stops 0.05 seconds short, which is three frames at 60 a second, so the
        // fourth goes past the delay. Without an animator one frame is enough.
        stage.Game.Frames(lingers > 0 ? 4 : 1);

        Assert.True(popup.Entity.IsDestroyed);
    }

    [Fact]
    public void A_popup_closing_under_another_takes_its_own_panel_and_a_second_close_does_nothing()
    {
        using var stage = new PopupStage();
        var lower = stage.Open();
        var upper = stage.Open();
        var upperPanel = stage.Scene.currentPanels[1];

        lower.Close();
        // A repeated close must not fall through to the popup still open, which is why the upper
        // one and its panel are checked afterwards.
        lower.Close();
        stage.Game.Seconds(0.3f);

        Assert.Equal([upper.Entity], stage.Scene.currentPopups);
        Assert.Equal([upperPanel], stage.Scene.currentPanels);
        Assert.False(upperPanel.IsDestroyed);
    }

    [Fact]
    public void The_popup_is_handed_over_before_it_starts_and_says_when_it_opens()
    {
        using var stage = new PopupStage();
        var opened = 0;
        Popup? handed = null;
        stage.Scene.OpenPopup<Popup>(PopupStage.Plain, popup =>
        {
            handed = popup;
            popup.onOpen += () => opened++;
        });
        // The scene reports an open popup as soon as one is asked for, although the callback has
        // not yet run.
        Assert.True(stage.Scene.IsPopupOpen);
        Assert.Null(handed);

        stage.Game.Frames(1);
        Assert.Same(stage.Scene, handed!.parentScene);
        // The callback runs a frame before the popup opens, so a handler added inside it is in
        // time for onOpen.
        Assert.Equal(0, opened);
        stage.Game.Frames(1);

        Assert.Equal(1, opened);
    }

    [Fact]
    public void A_path_with_no_popup_is_reported_and_leaves_nothing_open()
    {
        using var stage = new PopupStage();

        stage.Scene.OpenPopup<Popup>("Popups/Nowhere");
        stage.Game.Frames(2);
        // Both ways of closing must do nothing when no popup is there.
        stage.Scene.CloseCurrentPopup();
        stage.Scene.ClosePopup();

        Assert.False(stage.Scene.IsPopupOpen);
        Assert.Empty(stage.Scene.currentPanels);
        Assert.Contains(stage.Game.Logs.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("Popups/Nowhere"));
    }

    [Fact]
    public void A_popup_asked_for_as_the_wrong_kind_fails_clearly_and_leaves_no_panel()
    {
        using var stage = new PopupStage();
        stage.Scene.OpenPopup<Brackwell.Game.Popups.AlertPopup>(PopupStage.Plain);

        // The wrong type comes to light only when the popup is made, in the next frame, and not in
        // the call to OpenPopup.
        var failure = Assert.Throws<InvalidOperationException>(() => stage.Game.Frames(1));
        // Failures are no longer thrown out of Frames from here, so the next frame can run and the
        // checks on what is left behind are reached.
        stage.Runtime.RethrowFailures = false;
        stage.Game.Frames(1);

        Assert.Contains("AlertPopup", failure.Message);
        Assert.Empty(stage.Scene.currentPanels);
        Assert.Null(stage.Game.Find("Panel"));
        Assert.False(stage.Scene.IsPopupOpen);
    }

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// ensures.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
