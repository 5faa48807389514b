using Sugarplum.Game.Economy;

namespace Sugarplum.Game.Tests.Economy;

/// <summary>Writes down every countdown report a widget would hear, in order.</summary>
internal sealed class LivesReports
{
    public List<string> Heard { get; } = [];

    public void Update(TimeSpan left, int lives) => Heard.Add($"update {left.TotalSeconds} {lives}");

    public void Finish(int lives) => Heard.Add($"finish {lives}");

    /// <summary>Subscribes, then forgets the report that subscribing itself gives.</summary>
    public LivesReports ListenTo(LivesSystem lives)
    {
        lives.Subscribe(Update, Finish);
        Heard.Clear();
        return this;
    }
}
