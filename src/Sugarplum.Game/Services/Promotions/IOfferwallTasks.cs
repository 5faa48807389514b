namespace Sugarplum.Game.Services.Promotions;

/// <summary>The offerwall's tasks, checked against what the player has done, and the credits they have paid.</summary>
public interface IOfferwallTasks
{
    IReadOnlyList<OfferwallTask> Tasks { get; }

    OfferwallTaskState State(OfferwallTask task);

    /// <summary>Every credit the offerwall has paid this player.</summary>
    int TotalCredits { get; }

    /// <summary>Pays a done task's credits once (once a day for a daily one); false for a task not done or paid already.</summary>
    bool TryClaim(OfferwallTask task, out int credits);
}
