namespace Sugarplum.Measure;

/// <summary>
/// One figure measured round by round: the game's value, the bare window's where one compares, and the machine's
/// load (its one-minute average) when the round's value was taken, so a figure can be read beside how busy the
/// machine was.
/// </summary>
internal sealed class Figures
{
    public List<double> Game { get; } = [];

    public List<double> Bare { get; } = [];

    public List<double> Load { get; } = [];

    public void Add(double game, double bare)
    {
        Game.Add(game);
        Bare.Add(bare);
        Load.Add(MachineLoad.OneMinute());
    }

    public void Add(double game)
    {
        Game.Add(game);
        Load.Add(MachineLoad.OneMinute());
    }
}
