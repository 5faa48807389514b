/*
 * Checks the toast, alert and loading popups on a bare PopupStage, and the dialog sounds on the
 * real game screen. Callbacks passed to OpenPopup fill in the texts when the popup arrives, one
 * frame after the request, and the tests then run time forward to see what closes it.
 */
using Brackwell.Game.Popups;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Framework;

public class SimplePopupsTests
{
    [Fact]
    public void A_toast_closes_after_the_time_it_held_when_made_whatever_it_is_told_later()
    {
        using var stage = new PopupStage();
        ToastPopup? toast = null;
        stage.Scene.OpenPopup<ToastPopup>(FrameworkPopups.ToastPath, popup =>
        {
            toast = popup;
            popup.SetTitle("Frosty!");
            // Changes toastTime but not the moment of closing: the wait was fixed when the toast
            // was made, before this callback ran.
            popup.SetTime(10);
        });
        stage.Game.Frames(1);
        var held = toast!.toastTime;
        Assert.Equal(10, held);
        Assert.Equal("Frosty!", toast.titleText.Text);

        // The two waits bracket a closing time of two seconds: still open at 1.9, gone by 2.05.
        stage.Game.Seconds(1.9f);
        Assert.True(stage.Scene.IsPopupOpen);
        stage.Game.Seconds(0.15f);

        Assert.False(stage.Scene.IsPopupOpen);
        Assert.True(toast.IsClosing);
    }

    [Fact]
    public void An_alert_shows_its_texts_and_its_button_closes_it()
    {
        using var stage = new PopupStage();
        AlertPopup? alert = null;
        stage.Scene.OpenPopup<AlertPopup>(FrameworkPopups.AlertPath, popup =>
        {
            alert = popup;
            popup.SetTitle("Level 7");
            popup.SetText("The level cannot be loaded.");
        });
        stage.Game.Frames(2);
        Assert.Equal(("Level 7", "The level cannot be loaded."), (alert!.titleText.Text, alert.bodyText.Text));

        // The click goes through pointer input at the button's place on the screen, so layout and
        // hit testing are exercised as well as the handler.
        stage.Click(stage.Scene.FocusedButton!.Entity);
        stage.Game.Seconds(0.2f);

        Assert.False(stage.Scene.IsPopupOpen);
        Assert.True(alert.IsClosing);
    }

    [Fact]
    public void A_dialog_on_the_game_screen_sounds_as_it_springs_up_and_as_it_shrinks_away()
    {
        using var game = HeadlessGame.StartPlaying();
        var scene = game.Find("GameScene")!.Get<GameScene>()!;
        // Drops whatever was played while the game started, so the counts below belong to this
        // dialog.
        game.Sounds.Clear();

        scene.OpenPopup<AlertPopup>(FrameworkPopups.AlertPath);
        game.Frames(2);
        Assert.Equal(1, game.Sounds.Count("Open"));
        scene.CloseCurrentPopup();
        game.Frames(1);

        Assert.Equal(1, game.Sounds.Count("Close"));
    }

    [Fact]
    public void A_loading_popup_stays_until_it_is_closed()
    {
        using var stage = new PopupStage();
        var loading = stage.Open(FrameworkPopups.LoadingPath);
        Assert.IsType<LoadingPopup>(loading);
        // Well past the two seconds after which a toast goes, so a loading popup that closed by
        // timer would be caught.
        stage.Game.Seconds(5);
        Assert.True(stage.Scene.IsPopupOpen);

        var labels = new List<TextLabel>();
        loading.Entity.GetAllInChildren(labels);
        Assert.Contains(labels, label => label.Text == "Loading…");

        stage.Scene.CloseCurrentPopup();

        // No frame is run after the close, as the popup leaves the stack within the call.
        Assert.False(stage.Scene.IsPopupOpen);
    }
}
