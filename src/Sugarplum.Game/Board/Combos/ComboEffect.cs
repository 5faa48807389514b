using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board.Combos;

/// <summary>An effect a combo places: taken from its pool and shown over one cell (x + y × width).</summary>
public readonly record struct ComboEffect(ObjectPool Pool, int Cell);
