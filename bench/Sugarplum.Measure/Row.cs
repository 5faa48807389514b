namespace Sugarplum.Measure;

/// <summary>
/// One line of the table: the game's figures, the bare window's and their ratio, each taken run by run; or, where
/// nothing bare compares, the goal the game's figure is held to; and the machine's load while they were taken.
/// </summary>
internal sealed record Row(string What, string Unit, Spread Game, Spread? Bare, Spread? Ratio, string Goal, Spread? Load = null);
