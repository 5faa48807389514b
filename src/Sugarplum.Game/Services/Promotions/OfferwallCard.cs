/*
 * Lists the offerwall's tasks in a dialog and lets the player collect the credits of finished
 * ones. Build lays out a row per task, and Refresh then sets each row from the state
 * IOfferwallTasks reports. A press on a row's button goes through Claim to the caller's handler,
 * which does the paying, and the rows are read afresh afterwards. The card keeps no claim state of
 * its own.
 */
using System.Globalization;
using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Ui;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Services.Promotions;

/// <summary>The offerwall: its small tasks, each with its coins and, once done, a button that collects them.</summary>
public sealed class OfferwallCard : Component
{
    public const string Name = "PromotionOfferwall";
    private const float RowHeight = 190;

    private readonly List<(OfferwallTask Task, AnimatedButton Claim, TextLabel Status)> _rows = [];
    private IOfferwallTasks _tasks = null!;
    private Action<OfferwallTask> _onClaim = null!;
    private Action _onClosed = null!;

    public static OfferwallCard Build(GameRuntime runtime, IOfferwallTasks tasks, Action<OfferwallTask> onClaim, Action onClosed)
    {
        var root = PromotionOverlay.Create(runtime, Name, shaded: true);
        // The dialog grows with the list: three tasks give 360 + 3 * 190 = 930 units.
        var layout = PopupLayout.Dialog(runtime, "Card", new Vector2(940, 360 + tasks.Tasks.Count * RowHeight));
        layout.Root.SetParent(root);
        layout.Title("Free coins");
        // Added before the rows, because Row stores each one in this card's _rows for Refresh.
        var card = root.Add(new OfferwallCard { _tasks = tasks, _onClaim = onClaim, _onClosed = onClosed });
        // Centres the rows around 0: with three tasks top is 285 - 95 = 190, so they sit at 190, 0
        // and -190.
        var top = tasks.Tasks.Count * RowHeight / 2 - RowHeight / 2;
        for (var i = 0; i < tasks.Tasks.Count; i++)
            card.Row(runtime, layout.Content, tasks.Tasks[i], new Vector2(0, top - i * RowHeight));
        layout.CloseButton().onClick += card.Close;
        root.Add(new PromotionKeys { close = card.Close });
        // Needs the rows in place; until it runs, a row's button and status are both active on the
        // same spot.
        card.Refresh();
        return card;
    }

    private void Row(GameRuntime runtime, Entity content, OfferwallTask task, Vector2 position)
    {
        var row = Pinned(runtime, "Task_" + task.Id, content, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(800, RowHeight - 20), position);
        PromotionOverlay.Line(runtime, row, "Title", task.Title, 44, new Vector2(480, 80), new Vector2(-150, 28)).Alignment = TextAlignment.Left;
        var coins = PromotionOverlay.Line(runtime, row, "Coins", "+" + task.Credits.ToString(CultureInfo.InvariantCulture) + " coins", 40,
            new Vector2(480, 60), new Vector2(-150, -40));
        coins.Alignment = TextAlignment.Left;
        coins.Color = Color.FromHex("#B7761A");

        var button = Pinned(runtime, "Claim", row, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(250, 110), new Vector2(260, 0));
        button.Add(new Image { Sprite = runtime.Resources.GetSprite(PopupSprites.Button), Type = ImageType.Sliced });
        var claim = PopupLayout.Pressable(button);
        claim.onClick += () => Claim(task);
        Pinned(runtime, "Label", button, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(230, 90), new Vector2(0, 4))
            .Text("Collect", 44).OutlineColor = Color.FromHex("#0E4D27");
        // Shares the button's position, so Refresh must keep just one of the two active.
        var status = PromotionOverlay.Line(runtime, row, "Status", "", 40, new Vector2(250, 80), new Vector2(260, 0));
        _rows.Add((task, claim, status));
    }

    /// <summary>Each row shows its button while its task waits to be collected, else whether it is done.</summary>
    public void Refresh()
    {
        foreach (var (task, claim, status) in _rows)
        {
            var state = _tasks.State(task);
            claim.Entity.SetActive(state == OfferwallTaskState.Claimable);
            status.Entity.SetActive(state != OfferwallTaskState.Claimable);
            // A claimable task gets "Not yet" as well, but its label is inactive then.
            status.Text = state == OfferwallTaskState.Claimed ? "Collected" : "Not yet";
        }
    }

    public void Claim(OfferwallTask task)
    {
        // The handler may pay nothing, as when the task was already claimed, so the rows follow
        // the reported state instead of assuming success.
        _onClaim(task);
        Refresh();
    }

    public void Close()
    {
        // The button and the keys both lead here; the check lets _onClosed run once.
        if (Entity.IsDestroying)
            return;
        Entity.Destroy();
        _onClosed();
    }
}
