/*
 * Checks how command modules pass their task tables to the story player, and how the driving
 * module remembers the last trigger. A table goes straight to a player already registered in
 * `StoryPlayerSlot`; otherwise the module waits until the slot announces one, or until the module
 * is destroyed.
 */
using Quillon.CharSay;
using Quillon.Commands;

namespace Sugarplum.Game.Tests.Console;

public class CommandTaskTests
{
    [Fact]
    public void A_modules_tasks_go_to_a_running_story_player_at_once()
    {
        using var rig = new CommandRig();

        var module = rig.Registry.Entity.Add<HornExtenstion>();

        Assert.Contains(rig.Player.TaskTables, table => table.ContainsKey("HornHeard"));
        // The table added last is the very instance the module holds, not a copy.
        Assert.Same(module.tasks, rig.Player.TaskTables[^1]);
    }

    [Fact]
    public void A_modules_tasks_wait_for_a_story_player_to_start_and_then_reach_it()
    {
        using var rig = new CommandRig(withPlayer: false);
        rig.Registry.Entity.Add<HornExtenstion>();
        var slot = StoryPlayerSlot.Of(rig.Runtime);

        // Registering makes the player the current one; announcing it is what sends the waiting
        // modules' tables, in the order the modules were added.
        slot.Register(rig.Player);
        slot.Announce(rig.Player);

        // The driving module passes its (empty) table too.
        Assert.Equal(2, rig.Player.TaskTables.Count);
        Assert.Empty(rig.Player.TaskTables[0]);
        Assert.True(rig.Player.TaskTables[1].ContainsKey("HornHeard"));
    }

    [Fact]
    public void A_destroyed_module_stops_waiting_for_a_story_player()
    {
        using var rig = new CommandRig(withPlayer: false);
        rig.Registry.Entity.Destroy();
        // The frame lets the destruction take effect before a player is announced.
        rig.Story.Frames(1);

        StoryPlayerSlot.Of(rig.Runtime).Announce(rig.Player);

        Assert.Empty(rig.Player.TaskTables);
    }

    [Fact]
    public void The_driving_module_knows_the_last_trigger_until_the_next_line_begins()
    {
        using var rig = new CommandRig();
        var driving = rig.Registry.Entity.Get<DrivingExtenstion>()!;
        var tut = Tut.Of(rig.Runtime);
        Assert.Equal((0, 0), (driving.commandDictionary!.Count, driving.tasks!.Count));
        Assert.Equal("", driving.LastTriggerName);

        driving.ReportTrigger("Horn");
        // The three answers are for the exact name, the name in another case, and no name at all.
        Assert.Equal((true, false, false), (driving.IsTriggerActived(["Horn"]), driving.IsTriggerActived(["horn"]), driving.IsTriggerActived([])));

        tut.ResetTapCapture();
        Assert.Equal("", driving.LastTriggerName);
        Assert.False(driving.IsTriggerActived(["Horn"]));

        // A disabled module still records a reported trigger but no longer clears it when the tap
        // capture is reset, so "Bell" stays.
        driving.Enabled = false;
        driving.ReportTrigger("Bell");
        tut.ResetTapCapture();
        Assert.Equal("Bell", driving.LastTriggerName);
    }

    /// <summary>A module offering a task.</summary>
    private sealed class HornExtenstion : BaseCommandExtenstion
    {
        protected override void SetUpCommands() =>
            tasks = new Dictionary<string, Tut.tUpdateFn>(StringComparer.Ordinal) { ["HornHeard"] = _ => true };
    }
}
